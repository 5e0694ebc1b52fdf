namespace SkyHop.Game.Courses;

/// <summary>The sights a level can be known by.</summary>
public enum LandmarkKind
{
    /// <summary>A road bridge across the route at its ring, flown under.</summary>
    Bridge,
    /// <summary>A striped lighthouse with its lamp lit.</summary>
    Lighthouse,
    /// <summary>A tall television tower with a lit pod near its top.</summary>
    Tower,
    /// <summary>A rusty ship aground, heeled over.</summary>
    Wreck,
}
