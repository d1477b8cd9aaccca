using System.Reflection;
using Triform.Platform.Core;
using Triform.Platform.Logging;

namespace Triform.Platform.UI;

/// <summary>
/// A control's call of a public method by name on a target component, with an optional fixed argument. The method
/// is looked up once (through <see cref="MethodCache"/>) and kept. A binding whose target or method is missing logs
/// one line per distinct case and does nothing; it never throws.
/// </summary>
[ByValue]
public sealed class UiBinding
{
    public Component? Target;
    public string Method = "";
    public ArgumentKind Argument;
    public int IntArgument;
    public string? StringArgument;
    public object? ObjectArgument;

    /// <summary>The parameter type an object argument is meant for; used to find the method while the argument is null.</summary>
    public Type? ObjectType;

    private Type? resolvedFor;
    private Type? resolvedArgument;
    private MethodInfo? method;
    private object? boxedInt;

    public static UiBinding To(Component target, string method) => new() { Target = target, Method = method };

    public static UiBinding WithInt(Component target, string method, int argument) =>
        new() { Target = target, Method = method, Argument = ArgumentKind.Int, IntArgument = argument };

    public static UiBinding WithString(Component target, string method, string? argument) =>
        new() { Target = target, Method = method, Argument = ArgumentKind.String, StringArgument = argument };

    /// <summary>An object argument (an object or a component); its declared type finds the method even when it is null.</summary>
    public static UiBinding WithObject<T>(Component target, string method, T? argument) where T : class =>
        new() { Target = target, Method = method, Argument = ArgumentKind.Object, ObjectArgument = argument, ObjectType = typeof(T) };

    /// <summary>
    /// Calls the method. <paramref name="value"/> is what the control itself hands over (a slider's value); it
    /// is passed only when the binding has no fixed argument.
    /// </summary>
    internal void Invoke(Engine engine, UiElement source, object? value = null)
    {
        var target = Target;
        if (target == null || !Component.Present(target) || string.IsNullOrEmpty(Method))
        {
            engine.Log.Once(LogLevel.Warning, $"ui:binding:target:{source.Name}:{Method}",
                $"control '{source.Name}': binding '{Method}' has no target or no method name; it does nothing");
            return;
        }
        object? argument = ArgumentValue(value);
        Type? argumentType = ArgumentType(argument);
        var type = target.GetType();
        var found = Resolve(type, argumentType);
        if (found == null)
        {
            engine.Log.Once(LogLevel.Warning, $"ui:binding:method:{type.FullName}:{Method}:{argumentType?.FullName}",
                $"control '{source.Name}': {Describe(type, argumentType)}; it does nothing");
            return;
        }
        engine.Messages.Invoke(found, target, argument, Method);
    }

    /// <summary>
    /// Null when the binding reaches a public method that fits; otherwise what is wrong. <paramref name="valueType"/>
    /// is the type of what the control hands over (float for a slider), if anything. For scene checks.
    /// </summary>
    public string? Problem(Type? valueType = null)
    {
        if (Target == null || !Component.Present(Target)) return $"binding '{Method}' has no target";
        if (string.IsNullOrEmpty(Method)) return "binding without a method name";
        var argumentType = Argument == ArgumentKind.None ? valueType : ArgumentType(ObjectArgument);
        var type = Target.GetType();
        return Resolve(type, argumentType) == null ? Describe(type, argumentType) : null;
    }

    private MethodInfo? Resolve(Type type, Type? argumentType)
    {
        if (resolvedFor != type || resolvedArgument != argumentType)
        {
            method = MethodCache.Find(type, Method, argumentType);
            resolvedFor = type;
            resolvedArgument = argumentType;
        }
        return method;
    }

    private string Describe(Type type, Type? argumentType) =>
        $"{type.Name} has no public method '{Method}' taking {(argumentType == null ? "no argument" : "a " + argumentType.Name)}";

    private object? ArgumentValue(object? value) => Argument switch
    {
        ArgumentKind.Int => boxedInt is int cached && cached == IntArgument ? boxedInt : boxedInt = IntArgument,
        ArgumentKind.String => StringArgument,
        ArgumentKind.Object => ObjectArgument,
        _ => value,
    };

    private Type? ArgumentType(object? argument) => Argument switch
    {
        ArgumentKind.Int => typeof(int),
        ArgumentKind.String => typeof(string),
        ArgumentKind.Object => argument?.GetType() ?? ObjectType ?? typeof(SceneObject),
        _ => argument?.GetType(),
    };

    public override string ToString() => Argument switch
    {
        ArgumentKind.Int => $"{Target?.GetType().Name}.{Method}({IntArgument})",
        ArgumentKind.String => $"{Target?.GetType().Name}.{Method}(\"{StringArgument}\")",
        ArgumentKind.Object => $"{Target?.GetType().Name}.{Method}({ObjectArgument?.ToString() ?? "null"})",
        _ => $"{Target?.GetType().Name}.{Method}()",
    };
}
