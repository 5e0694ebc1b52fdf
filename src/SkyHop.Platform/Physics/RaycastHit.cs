using System.Numerics;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Physics;

/// <summary>What a ray cast hit: where, how far along the ray, the surface normal and the scene object.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, SceneObject Object, Collider Collider);
