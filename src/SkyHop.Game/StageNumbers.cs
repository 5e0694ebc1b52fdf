namespace SkyHop.Game;

/// <summary>The numbers of the three flying modes, as the level manager, the progress keys and the HUD know them.</summary>
public static class StageNumbers
{
    public const int Day = 1;
    public const int Night = 2;
    public const int Rain = 3;
}
