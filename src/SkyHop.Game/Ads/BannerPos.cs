namespace SkyHop.Game.Ads;

/// <summary>Screen edge of the banner.</summary>
public enum BannerPos
{
    Top = 0,
    Bottom = 1,
}
