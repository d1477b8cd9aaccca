using System.Reflection;
using System.Reflection.Emit;

namespace Triform.Platform.Core;

/// <summary>A struct that holds references, copied with each reference remapped, made into code once per type.</summary>
internal static class StructRemap<T>
{
    public static readonly Func<T, ReuseMap, T> Remap = Build();

    private static Func<T, ReuseMap, T> Build()
    {
        var type = typeof(T);
        var m = new DynamicMethod("remap_" + type.Name, type, new[] { type, typeof(ReuseMap) }, typeof(FieldCopier).Module, skipVisibility: true);
        var il = m.GetILGenerator();
        var copy = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Stloc, copy);
        var value = typeof(ReuseMap).GetMethod(nameof(ReuseMap.Value))!;
        var nested = typeof(ReuseMap).GetMethod(nameof(ReuseMap.Struct))!;
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var kind = ValueKinds.Of(f.FieldType);
            if (kind == ValueKind.Plain) continue; // came with the whole-struct copy
            il.Emit(OpCodes.Ldloca, copy);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Ldloca, copy);
            il.Emit(OpCodes.Ldfld, f);
            if (kind == ValueKind.Reference)
            {
                // A struct's own arrays and lists have no "existing" instance to fill: they are copied anew.
                il.Emit(OpCodes.Ldnull);
                il.Emit(OpCodes.Callvirt, value);
                if (f.FieldType != typeof(object)) il.Emit(OpCodes.Castclass, f.FieldType);
            }
            else
            {
                il.Emit(OpCodes.Callvirt, nested.MakeGenericMethod(f.FieldType));
            }
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ldloc, copy);
        il.Emit(OpCodes.Ret);
        return m.CreateDelegate<Func<T, ReuseMap, T>>();
    }
}
