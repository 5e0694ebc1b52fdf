using SkyHop.Platform.Core;

namespace SkyHop.Game.Level;

/// <summary>A checkpoint ring's place in its course: 0 is flown first.</summary>
public sealed class CourseRing : Component
{
    public int index;
}
