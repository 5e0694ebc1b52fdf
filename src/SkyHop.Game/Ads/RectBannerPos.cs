namespace SkyHop.Game.Ads;

/// <summary>Screen corner of the rectangle banner.</summary>
public enum RectBannerPos
{
    TopLeft = 0,
    BottomLeft = 1,
}
