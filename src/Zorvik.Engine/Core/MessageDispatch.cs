/*
 * Runs a method on an object given only its name: TryInvoke looks it up through Find on the
 * target's runtime type, converts the argument where needed and calls it by reflection, or returns
 * false when there is none.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zorvik.Engine.Core;

/// <summary>Finds and calls a component's operation by name; the lookup is cached per type and name.</summary>
internal static class MessageDispatch
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static MethodInfo? Find(Type type, string name) => Cache.GetOrAdd((type, name), static key =>
    {
        for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
        {
            // Each level is read separately because reflection omits a base class's private
            // methods from a derived type's list; the most derived match wins.
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition) return m;
            }
        }
        // A miss is cached as well, so later lookups skip the walk.
        return null;
    });

    public static bool TryInvoke(object target, string name, object? argument)
    {
        var m = Find(target.GetType(), name);
        if (m is null) return false;
        var ps = m.GetParameters();
        if (ps.Length == 0)
        {
            m.Invoke(target, null);
            return true;
        }
        object? arg = argument;
        if (arg is not null && !ps[0].ParameterType.IsInstanceOfType(arg))
        {
            // An int 3 becomes 3f for a float parameter; an impossible conversion throws.
            arg = Convert.ChangeType(arg, ps[0].ParameterType, System.Globalization.CultureInfo.InvariantCulture);
        }
        m.Invoke(target, [arg]);
        return true;
    }
}
