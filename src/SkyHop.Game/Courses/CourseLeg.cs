namespace SkyHop.Game.Courses;

/// <summary>
/// One leg of a course, flown from the previous ring (or the end of the departure runway): turn by
/// <see cref="Turn"/> degrees (positive to the right), fly <see cref="Length"/> metres and meet the next ring at
/// <see cref="Altitude"/> metres. <see cref="Coin"/> puts a coin on the leg shortly before its ring.
/// </summary>
public readonly record struct CourseLeg(float Turn, float Length, float Altitude, bool Coin = false);
