using Jitter2.Dynamics;

namespace SkyHop.Platform.Physics;

/// <summary>A body that a rigid body touched, and the last step it did.</summary>
internal record struct Touch(RigidBody Other, long LastStep);
