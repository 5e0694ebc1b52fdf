namespace SkyHop.Game.Art;

/// <summary>The three looks of the flying scenes.</summary>
public enum StageLook
{
    Day,
    Night,
    Rain,
}
