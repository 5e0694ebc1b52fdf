namespace SkyHop.Game.Art;

/// <summary>The three aircraft of the garage.</summary>
public enum AircraftModel
{
    /// <summary>Chunky high-wing cargo plane with twin props, olive and orange.</summary>
    Cargo,

    /// <summary>Slim low-wing sport plane with one prop, white with red trim.</summary>
    White,

    /// <summary>Swept-wing jet with side intakes, blue.</summary>
    Blue,
}
