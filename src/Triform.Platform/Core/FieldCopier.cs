using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Triform.Platform.Core;

/// <summary>Copies a chosen set of fields from one object to another of the same type.</summary>
internal delegate void CopyFields(object from, object to, ReuseMap map);

/// <summary>
/// Field copies made into code once per type, so that bringing a clone back costs no reflection and no boxing:
/// plain values are assigned, references go through the <see cref="ReuseMap"/> (remapped into the tree, or
/// copied into the clone's own arrays, lists and records), structs holding references are rebuilt field by field.
/// </summary>
internal static class FieldCopier
{
    private static readonly ConcurrentDictionary<Type, CopyFields> Cloned = new();
    private static readonly ConcurrentDictionary<Type, CopyFields> Records = new();
    private static readonly ConcurrentDictionary<Type, CopyFields> FreshValues = new();

    private static readonly MethodInfo ValueMethod = typeof(ReuseMap).GetMethod(nameof(ReuseMap.Value))!;
    private static readonly MethodInfo StructMethod = typeof(ReuseMap).GetMethod(nameof(ReuseMap.Struct))!;

    /// <summary>The fields a spawned copy takes from its template.</summary>
    public static CopyFields ClonedFields(Type type) => Cloned.GetOrAdd(type, static t => Build(t, Cloner.FieldsOf(t)));

    /// <summary>Every field of a [ByValue] record.</summary>
    public static CopyFields RecordFields(Type type) => Records.GetOrAdd(type, static t => Build(t, AllFields(t, null)));

    /// <summary>
    /// The [NotCloned] fields to be taken from a newly constructed instance: the values, and the references a new
    /// instance starts without (null). References a new instance starts with (buffers) are the type's own
    /// business, see <see cref="ReuseRules"/>, and so are all references of a type that resets itself.
    /// </summary>
    public static CopyFields NotClonedValues(Type type) => FreshValues.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        bool resetsItself = ReuseRules.ResetsItself(t);
        var fresh = ReuseRules.NewInstance(t);
        foreach (var f in AllFields(t, typeof(Component)))
        {
            if (!f.IsDefined(typeof(NotClonedAttribute))) continue;
            var kind = ValueKinds.Of(f.FieldType);
            if (kind == ValueKind.Plain || (!resetsItself && kind == ValueKind.Reference && f.GetValue(fresh) == null)) list.Add(f);
        }
        return Build(t, list.ToArray(), direct: true);
    });

    /// <summary>Instance fields from the type up to (not including) <paramref name="stop"/>.</summary>
    public static FieldInfo[] AllFields(Type type, Type? stop)
    {
        var list = new List<FieldInfo>();
        for (var x = type; x != null && x != stop && x != typeof(object); x = x.BaseType)
        {
            list.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }
        return list.ToArray();
    }

    /// <param name="direct">Every field is assigned as it is, references included, with no remapping.</param>
    private static CopyFields Build(Type type, FieldInfo[] fields, bool direct = false)
    {
        var m = new DynamicMethod("copy_" + type.Name, typeof(void), new[] { typeof(object), typeof(object), typeof(ReuseMap) },
            typeof(FieldCopier).Module, skipVisibility: true);
        var il = m.GetILGenerator();
        var from = il.DeclareLocal(type);
        var to = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, from);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, to);
        foreach (var f in fields)
        {
            il.Emit(OpCodes.Ldloc, to);
            switch (direct ? ValueKind.Plain : ValueKinds.Of(f.FieldType))
            {
                case ValueKind.Plain:
                    il.Emit(OpCodes.Ldloc, from);
                    il.Emit(OpCodes.Ldfld, f);
                    break;
                case ValueKind.Reference:
                    il.Emit(OpCodes.Ldarg_2);
                    il.Emit(OpCodes.Ldloc, from);
                    il.Emit(OpCodes.Ldfld, f);
                    il.Emit(OpCodes.Ldloc, to);
                    il.Emit(OpCodes.Ldfld, f);
                    il.Emit(OpCodes.Callvirt, ValueMethod);
                    if (f.FieldType != typeof(object)) il.Emit(OpCodes.Castclass, f.FieldType);
                    break;
                default:
                    il.Emit(OpCodes.Ldarg_2);
                    il.Emit(OpCodes.Ldloc, from);
                    il.Emit(OpCodes.Ldfld, f);
                    il.Emit(OpCodes.Callvirt, StructMethod.MakeGenericMethod(f.FieldType));
                    break;
            }
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ret);
        return m.CreateDelegate<CopyFields>();
    }
}
