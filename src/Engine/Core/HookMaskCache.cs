/*
 * Finds by reflection which frame and application hooks a behaviour type overrides, and keeps the
 * resulting mask per type for later lookups.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace ScrapSaucer.Engine.Core;

internal static class HookMaskCache
{
    private static readonly ConcurrentDictionary<Type, HookMask> Masks = new();

    public static HookMask For(Type type) => Masks.GetOrAdd(type, Compute);

    private static HookMask Compute(Type type)
    {
        var mask = HookMask.None;
        if (Overrides(type, "Update")) mask |= HookMask.Update;
        if (Overrides(type, "FixedUpdate")) mask |= HookMask.FixedUpdate;
        if (Overrides(type, "LateUpdate")) mask |= HookMask.LateUpdate;
        if (Overrides(type, "OnApplicationFocus")) mask |= HookMask.ApplicationFocus;
        if (Overrides(type, "OnApplicationQuit")) mask |= HookMask.ApplicationQuit;
        return mask;
    }

    private static bool Overrides(Type type, string name)
    {
        // An override's base definition is the virtual on Behaviour while its declaring type is a
        // subclass; a method that merely hides the name is its own base definition and does not
        // count.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour)
            && method.DeclaringType != typeof(Behaviour);
    }
}
