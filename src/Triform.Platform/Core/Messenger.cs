/*
 * Delivers a named message to the components of one object through reflection. Send asks
 * MethodCache for a method fitting the argument's run-time type and passes it to Invoke, which
 * calls it and handles what it throws. A receiver's return value is dropped; Send reports only
 * whether a method was found.
 */
using System.Reflection;
using Triform.Platform.Logging;

namespace Triform.Platform.Core;

/// <summary>Messages by name: the named public method is called on every component of the object.</summary>
public sealed class Messenger
{
    private readonly Engine engine;

    internal Messenger(Engine engine) => this.engine = engine;

    public bool Send(SceneObject target, string method, object? argument, bool requireReceiver)
    {
        // A destroyed or inactive target gives false without logging, even when a receiver is
        // required.
        if (target.IsDestroyed || !target.ActiveInScene) return false;
        bool received = false;
        var comps = target.ComponentList;
        // Receivers may add or remove components; walk a fixed count.
        for (int i = 0, n = comps.Count; i < n && i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            MethodInfo? m = MethodCache.Find(c.GetType(), method, argument?.GetType());
            if (m == null) continue;
            var ps = MethodCache.ParameterTypes(m);
            if (ps.Length == 1 && argument == null && ps[0].IsValueType) continue;
            // Set before the call, so a receiver that throws still counts.
            received = true;
            Invoke(m, c, argument, method);
        }
        if (!received && requireReceiver)
        {
            engine.Log.Once(LogLevel.Error, $"msg:{target.Name}:{method}", $"message '{method}' sent to '{target.Name}' found no receiver");
        }
        return received;
    }

    internal void Invoke(MethodInfo m, object target, object? argument, string what)
    {
        try
        {
            MethodCache.Call(m, target, argument);
        }
        catch (TargetInvocationException e) when (engine.CatchComponentFaults)
        {
            var inner = e.InnerException ?? e;
            engine.Fault($"call:{target.GetType().FullName}:{what}:{inner.GetType().Name}",
                $"{target} failed in '{what}': {inner.GetType().Name}: {inner.Message}");
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // Reflection wraps what the method threw; rethrowing the inner exception this way
            // keeps its original stack trace.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }
}
