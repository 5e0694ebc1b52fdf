/*
 * Finds by reflection which of six handlers a component type overrides and packs the answer into
 * one byte of flags. Of looks in a cache shared by the whole process and, on a miss, asks
 * Overrides about each handler in turn. Cached masks are never dropped.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace SkyHop.Platform.Core;

/// <summary>The per-tick and contact handlers a component type overrides; only those are called.</summary>
[Flags]
internal enum PhaseMask : byte
{
    None = 0,
    PhysicsStep = 1,
    Frame = 2,
    CameraStep = 4,
    TriggerEntered = 8,
    TriggerLeft = 16,
    CollisionBegan = 32,
}

internal static class PhaseMasks
{
    private static readonly ConcurrentDictionary<Type, PhaseMask> Cache = new();

    public static PhaseMask Of([DynamicallyAccessedMembers(Handlers)] Type type)
    {
        if (Cache.TryGetValue(type, out var known)) return known;
        var mask = PhaseMask.None;
        if (Overrides(type, nameof(Component.OnPhysicsStep))) mask |= PhaseMask.PhysicsStep;
        if (Overrides(type, nameof(Component.OnFrame))) mask |= PhaseMask.Frame;
        if (Overrides(type, nameof(Component.OnCameraStep))) mask |= PhaseMask.CameraStep;
        if (Overrides(type, nameof(Component.OnTriggerEntered), typeof(SceneObject))) mask |= PhaseMask.TriggerEntered;
        if (Overrides(type, nameof(Component.OnTriggerLeft), typeof(SceneObject))) mask |= PhaseMask.TriggerLeft;
        if (Overrides(type, nameof(Component.OnCollisionBegan), typeof(SceneObject))) mask |= PhaseMask.CollisionBegan;
        // Two threads may both compute the mask; GetOrAdd keeps the first one stored and hands it
        // to both.
        return Cache.GetOrAdd(type, mask);
    }

    private const DynamicallyAccessedMemberTypes Handlers =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static bool Overrides([DynamicallyAccessedMembers(Handlers)] Type t, string name, params Type[] parameters)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        // GetMethod finds the most derived match, so any declaring type but Component means an
        // override. A type overriding OnFrame and OnTriggerLeft gets 2 | 16 = 18.
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
