/*
 * Delivers a clip's timed event to a node through reflection: Fire walks the components, Find
 * picks a handler by name and parameter type, and Arguments builds what the handler receives.
 * Lookups go into one shared table keyed by component type and function name, misses included, so
 * a repeated event skips the search.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;
using Engine.Logging;

namespace Engine.Animation;

/// <summary>Calls an animation event's method on every component of the node that has one.</summary>
internal static class AnimationEventDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_methods = new();

    public static void Fire(GameObject node, AnimationClip clip, AnimationEvent e)
    {
        var received = false;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Disabled behaviours and destroyed components do not count as receivers, so a node
            // with only those logs the warning below.
            if (!component.IsAlive || component is Behaviour { Enabled: false }) continue;
            var method = s_methods.GetOrAdd((component.GetType(), e.FunctionName), static key => Find(key.Item1, key.Item2));
            if (method == null) continue;
            received = true;
            try
            {
                method.Invoke(component, Arguments(method, e));
            }
            catch (TargetInvocationException ex)
            {
                // The handler's own exception is logged and the loop goes on, so later components
                // still get the event.
                Log.Exception(ex.InnerException ?? ex);
            }
        }
        if (!received)
            Log.Warning($"Animation event '{e.FunctionName}' at {e.Time}s of clip '{clip.Name}' has no receiver on '{node.Name}'.");
    }

    private static MethodInfo? Find(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Climbs from the derived type because reflection does not list a base class's private
        // methods on a derived type. The most derived match wins, and the walk stops before
        // Component.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0 || ps.Length == 1 && IsSupported(ps[0].ParameterType)) return m;
            }
        }
        return null;
    }

    private static bool IsSupported(Type t) =>
        t == typeof(string) || t == typeof(float) || t == typeof(int) || t == typeof(AnimationEvent) || typeof(EngineObject).IsAssignableFrom(t);

    private static object?[]? Arguments(MethodInfo method, AnimationEvent e)
    {
        var ps = method.GetParameters();
        if (ps.Length == 0) return null;
        var t = ps[0].ParameterType;
        // The last case relies on IsSupported having let through only EngineObject types besides
        // those tested here.
        object? arg = t == typeof(string) ? e.StringParameter
            : t == typeof(float) ? e.FloatParameter
            : t == typeof(int) ? e.IntParameter
            : t == typeof(AnimationEvent) ? e
            : e.ObjectReferenceParameter;
        return [arg];
    }
}
