namespace SkyHop.Game.Scenes.Menu.Showroom;

/// <summary>What the garage says about each aircraft, in garage order (Cargo, White, Blue).</summary>
public static class GarageAircraftInfo
{
    public static readonly string[] Names = ["Bush Hauler", "White Swift", "Blue Comet"];

    public static readonly string[] Lines =
    [
        "Twin props and a big high wing: steady in every turn, the workhorse every pilot here learned on.",
        "A slim sport plane in white with red trim: it rolls into a turn quicker than anything in the hangar.",
        "A swept-wing jet in deep blue: the fastest here, and at that speed it sweeps wide in a turn.",
    ];
}
