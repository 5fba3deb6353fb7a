/*
 * Finds by reflection which tick methods a component type overrides and caches the answer per
 * type, under a lock as the cache is static.
 */
using System.Reflection;

namespace VoxelDash.Platform.Engine;

internal static class TickKindsOf
{
    private static readonly Dictionary<Type, TickKinds> Cache = new();

    public static TickKinds Get(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var k)) return k;
            k = TickKinds.None;
            if (Overrides(type, "Update")) k |= TickKinds.Update;
            if (Overrides(type, "FixedUpdate")) k |= TickKinds.FixedUpdate;
            if (Overrides(type, "LateUpdate")) k |= TickKinds.LateUpdate;
            Cache[type] = k;
            return k;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        // The base definition must be Component's own method, so one that merely shares the name,
        // or hides it with new, does not count.
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
