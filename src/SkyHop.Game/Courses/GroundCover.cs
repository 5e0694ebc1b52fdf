namespace SkyHop.Game.Courses;

/// <summary>What grows on a level's ground and what its bare rock is, so the places look like their country.</summary>
public enum GroundCover
{
    /// <summary>Green grass, grey rock.</summary>
    Grass,
    /// <summary>The lighter green of meadows by the sea.</summary>
    Meadow,
    /// <summary>Olive-brown moorland on the ridges, dark rock.</summary>
    Heath,
    /// <summary>Grass on the tablelands, red sandstone in the cliffs and gorges.</summary>
    Sandstone,
}
