namespace SkyHop.Game.Courses;

/// <summary>
/// The landing strip and the parking zone on it: the zone starts <see cref="ZoneStart"/> metres past the strip's
/// threshold and runs <see cref="ZoneLength"/> metres down it, across the strip's full width.
/// </summary>
public readonly record struct ParkingPlan(RunwayPlan Strip, float ZoneStart = 120f, float ZoneLength = 240f);
