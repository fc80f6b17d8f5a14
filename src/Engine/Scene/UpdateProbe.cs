using System.Collections.Concurrent;
using System.Reflection;

namespace HouseEscape.Engine;

/// <summary>Caches, per component type, whether it overrides the every-frame step, so idle components cost nothing.</summary>
internal static class UpdateProbe
{
    private static readonly ConcurrentDictionary<Type, bool> Cache = new();

    public static bool HasUpdate(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var m = t.GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    });
}
