namespace SkyHop.Platform.Physics;

/// <summary>The kinds of contact report sent to components after a step.</summary>
internal enum ContactKind : byte
{
    TriggerEntered,
    TriggerLeft,
    CollisionBegan,
}
