namespace SkyHop.Game.Courses;

/// <summary>The kinds of relief a level's ground can have.</summary>
public enum TerrainStyle
{
    /// <summary>Rolling hills rising out of open lowland.</summary>
    Hills,
    /// <summary>Long sharp ridges side by side, running along the plan's ridge heading, with deep valleys between.</summary>
    Ridges,
    /// <summary>High tableland with cliff edges; the route cuts gorges through it.</summary>
    Plateau,
    /// <summary>Tableland almost unbroken, a little rolling on top, that only the route's valleys and gorges cut through.</summary>
    Tableland,
}
