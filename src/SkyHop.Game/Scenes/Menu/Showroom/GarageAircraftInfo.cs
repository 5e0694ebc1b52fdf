namespace SkyHop.Game.Scenes.Menu.Showroom;

/// <summary>What the garage says about each aircraft, in garage order (Cargo, White, Blue).</summary>
public static class GarageAircraftInfo
{
    public static readonly string[] Names = ["Bush Hauler", "White Swift", "Blue Comet"];

    public static readonly string[] Lines =
    [
        "Twin props and a big high wing: the old workhorse every pilot here learned on.",
        "A slim sport plane in white with red trim, made for long summer evenings.",
        "A swept-wing jet in deep blue with side intakes: the pride of the hangar.",
    ];
}
