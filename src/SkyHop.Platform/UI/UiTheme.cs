/*
 * Holds the shared colours and sizes as plain values, with no behaviour of its own.
 */
using SkyHop.Platform.Rendering;

namespace SkyHop.Platform.UI;

/// <summary>The colours and sizes of the game's interface, in one place so every screen looks alike.</summary>
public static class UiTheme
{
    /// <summary>
    /// The fourth number is opacity, so 0.62 lets 38% of what lies behind show through; colours
    /// given by three numbers name no opacity.
    /// </summary>
    public static readonly Color Backdrop = new(0.03f, 0.06f, 0.12f, 0.62f);
    public static readonly Color Card = new(0.11f, 0.15f, 0.25f, 0.96f);
    public static readonly Color CardEdge = new(1f, 1f, 1f, 0.08f);
    public static readonly Color Primary = Color.FromBytes(255, 159, 28);
    public static readonly Color Secondary = Color.FromBytes(59, 130, 246);
    public static readonly Color Success = Color.FromBytes(34, 197, 94);
    public static readonly Color Danger = Color.FromBytes(239, 68, 68);
    public static readonly Color Track = new(1f, 1f, 1f, 0.14f);
    public static readonly Color TextMain = Color.White;
    public static readonly Color TextSoft = new(0.8f, 0.85f, 0.95f);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);
    public static readonly Color TextShadow = new(0f, 0f, 0f, 0.45f);

    /// <summary>
    /// These are compile-time constants, copied into assemblies that use them, so those need
    /// rebuilding after a change; the readonly colours above are read at run time.
    /// </summary>
    public const float CardRadius = 36f;
    public const float ButtonRadius = 28f;
    public const float TitleSize = 64f;
    public const float BodySize = 38f;
    public const float ButtonTextSize = 40f;
}
