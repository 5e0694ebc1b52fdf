using System.Collections.Concurrent;
using System.Reflection;

namespace SkyHop.Platform.Core;

/// <summary>The per-tick handlers a component type overrides; only those are called.</summary>
[Flags]
internal enum PhaseMask : byte
{
    None = 0,
    PhysicsStep = 1,
    Frame = 2,
    CameraStep = 4,
}

internal static class PhaseMasks
{
    private static readonly ConcurrentDictionary<Type, PhaseMask> Cache = new();

    public static PhaseMask Of(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var mask = PhaseMask.None;
        if (Overrides(t, nameof(Component.OnPhysicsStep))) mask |= PhaseMask.PhysicsStep;
        if (Overrides(t, nameof(Component.OnFrame))) mask |= PhaseMask.Frame;
        if (Overrides(t, nameof(Component.OnCameraStep))) mask |= PhaseMask.CameraStep;
        return mask;
    });

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
