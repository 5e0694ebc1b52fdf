namespace SkyHop.Game.Courses;

/// <summary>
/// Legs flown through the place rather than over it: on every leg that a gentle turn leads into (at most
/// <see cref="MostTurn"/> degrees, the climb-out and the runways aside), the ground is carved only
/// <see cref="HalfWidth"/> metres either side of the line and rises beyond at <see cref="WallSlope"/> metres up per
/// metre out, so the hills, the tableland or the islands beside it stand above the aircraft. A sharp turn keeps the
/// wide valley round it, since the aircraft sweeps out of a sharp turn far off the next line.
/// </summary>
public readonly record struct GorgePlan(float HalfWidth, float WallSlope, float MostTurn = 45f);
