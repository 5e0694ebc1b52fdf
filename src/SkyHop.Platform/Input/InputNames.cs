namespace SkyHop.Platform.Input;

/// <summary>The named axes and buttons the game reads; the desktop mapping feeds exactly these.</summary>
public static class InputNames
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string Fire1 = "Fire1";
    public const string Fire2 = "Fire2";
}
