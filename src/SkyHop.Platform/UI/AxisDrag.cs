using System.Numerics;
using SkyHop.Platform.UI.Events;

namespace SkyHop.Platform.UI;

/// <summary>The geometry that sliders and scrollbars share: pointer to a 0..1 position along their axis, and handle placement.</summary>
internal static class AxisDrag
{
    public static bool IsVertical(AxisDirection d) => d is AxisDirection.BottomToTop or AxisDirection.TopToBottom;

    public static bool IsReversed(AxisDirection d) => d is AxisDirection.RightToLeft or AxisDirection.TopToBottom;

    /// <summary>
    /// The 0..1 position of a canvas point along the track <paramref name="track"/>, for a handle that takes
    /// <paramref name="handleFraction"/> of the track (0 for a slider's point handle), centred on the pointer.
    /// </summary>
    public static float NormalizedAt(UiRect track, Vector2 canvasPoint, AxisDirection direction, float handleFraction)
    {
        bool vertical = IsVertical(direction);
        float start = vertical ? track.Y : track.X;
        float length = vertical ? track.Height : track.Width;
        float p = vertical ? canvasPoint.Y : canvasPoint.X;
        float travel = length * (1f - handleFraction);
        if (travel <= 1e-4f) return 0f;
        float t = System.Math.Clamp((p - start - length * handleFraction * 0.5f) / travel, 0f, 1f);
        return IsReversed(direction) ? 1f - t : t;
    }

    /// <summary>Anchors a child rectangle to cover <paramref name="from"/>..<paramref name="to"/> (0..1) of the axis and all of the cross axis.</summary>
    public static void Span(RectTransform rect, AxisDirection direction, float from, float to)
    {
        if (IsReversed(direction)) (from, to) = (1f - to, 1f - from);
        if (IsVertical(direction))
        {
            rect.AnchorMin = new Vector2(0, from);
            rect.AnchorMax = new Vector2(1, to);
        }
        else
        {
            rect.AnchorMin = new Vector2(from, 0);
            rect.AnchorMax = new Vector2(to, 1);
        }
        rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>+1 when the arrow key moves the value up along this axis, −1 down, 0 when it is across the axis.</summary>
    public static int StepOf(MoveDirection move, AxisDirection direction)
    {
        int sign = move switch
        {
            MoveDirection.Right when !IsVertical(direction) => 1,
            MoveDirection.Left when !IsVertical(direction) => -1,
            MoveDirection.Up when IsVertical(direction) => 1,
            MoveDirection.Down when IsVertical(direction) => -1,
            _ => 0,
        };
        return IsReversed(direction) ? -sign : sign;
    }
}
