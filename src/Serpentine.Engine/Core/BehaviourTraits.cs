using System.Collections.Concurrent;
using System.Reflection;

namespace Serpentine.Engine;

/// <summary>
/// What the frame needs to know of a behaviour's class, found once per class: its execution order and
/// whether it has an Update or a LateUpdate of its own (the frame calls only those that do).
/// </summary>
internal sealed record BehaviourTraits(int executionOrder, bool hasUpdate, bool hasLateUpdate)
{
    /// <summary>A behaviour not yet attached: nothing to call.</summary>
    public static readonly BehaviourTraits none = new(0, false, false);

    static readonly ConcurrentDictionary<Type, BehaviourTraits> ByType = new();
    static readonly MethodInfo UpdateMethod = BaseMethod("Update");
    static readonly MethodInfo LateUpdateMethod = BaseMethod("LateUpdate");

    public static BehaviourTraits Of(Type type) => ByType.GetOrAdd(type, static t => new BehaviourTraits(
        t.GetCustomAttribute<ExecutionOrderAttribute>()?.order ?? 0,
        Overrides(t, UpdateMethod),
        Overrides(t, LateUpdateMethod)));

    static MethodInfo BaseMethod(string name) =>
        typeof(Behaviour).GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!;

    static bool Overrides(Type type, MethodInfo method)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly))
                if (m.Name == method.Name && m.GetBaseDefinition() == method)
                    return true;
        return false;
    }
}
