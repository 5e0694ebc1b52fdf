using System.Numerics;

namespace SkyHop.Platform.UI;

/// <summary>A filled rectangle (optionally rounded or textured) that can show a fill amount as a bar or a pie.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>Optional picture, tinted by the colour.</summary>
    public UiTexture? Texture { get; set; }

    /// <summary>Corner radius, canvas units; half the shorter side makes a pill or a circle.</summary>
    public float CornerRadius { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>How much is shown, always within 0..1 (values outside are clamped, NaN reads as 0).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : System.Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Bars grow from the right or the top instead of the left or the bottom.</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>Radial fills turn clockwise from twelve o'clock (counter-clockwise when false).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Radial fills: ring thickness in canvas units; 0 draws a full pie.</summary>
    public float RingThickness { get; set; }

    /// <summary>Radial fills: the colour of the unfilled part of the ring or pie; transparent for none.</summary>
    public Rendering.Color TrackColor { get; set; } = Rendering.Color.Clear;

    /// <summary>The part of the rectangle a bar fill covers, canvas units.</summary>
    public UiRect FilledRect
    {
        get
        {
            var r = RectTransform.CanvasRect;
            return FillMethod switch
            {
                FillMethod.Horizontal => FillFromEnd
                    ? new UiRect(r.X + r.Width * (1 - _fillAmount), r.Y, r.Width * _fillAmount, r.Height)
                    : r with { Width = r.Width * _fillAmount },
                FillMethod.Vertical => FillFromEnd
                    ? new UiRect(r.X, r.Y + r.Height * (1 - _fillAmount), r.Width, r.Height * _fillAmount)
                    : r with { Height = r.Height * _fillAmount },
                _ => r,
            };
        }
    }

    /// <summary>Radial fills: the arc drawn, in degrees clockwise from twelve o'clock (start, end).</summary>
    public Vector2 FilledArcDegrees
    {
        get
        {
            float sweep = 360f * _fillAmount;
            return FillClockwise ? new Vector2(0, sweep) : new Vector2(-sweep, 0);
        }
    }
}
