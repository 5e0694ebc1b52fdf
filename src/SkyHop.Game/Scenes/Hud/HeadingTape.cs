using System.Numerics;
using SkyHop.Game.Courses;
using SkyHop.Game.Flight;
using SkyHop.Game.Level;
using SkyHop.Platform.Core;
using SkyHop.Platform.Math;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// The heading tape: a compass strip that slides under a fixed centre mark as the aircraft turns, ticks every 10°,
/// N, E, S, W and the figures between every 30°, the heading in whole degrees, and a gold mark where the next ring
/// (or the parking zone) lies, pinned to the tape's end while it is further round than the tape shows.
/// </summary>
public sealed class HeadingTape : Component
{
    /// <summary>Degrees either side of the heading that the tape shows.</summary>
    public float span = 40f;

    /// <summary>Canvas units either side of the middle kept free of figures: the heading's window covers them.</summary>
    public float readoutClear = 56f;

    public CourseGuide? guide;
    /// <summary>The strip the ticks slide along; its middle is the heading.</summary>
    public RectTransform? strip;
    /// <summary>The ticks, enough for the span; each is placed by its middle.</summary>
    public readonly List<RectTransform> ticks = new();
    /// <summary>The 30° figures, enough for the span.</summary>
    public readonly List<Text> figures = new();
    public Text? readout;
    /// <summary>The mark of the way to the target.</summary>
    public RectTransform? target;

    /// <summary>The heading shown, whole degrees 0..359.</summary>
    public int Shown { get; private set; } = -1;

    /// <summary>Degrees from the heading to the target's bearing, + to the right; 0 while there is none.</summary>
    public float TargetOffset { get; private set; }

    public const int TickStep = 10;
    public const int FigureStep = 30;

    private static readonly string[] Degrees = Enumerable.Range(0, 360).Select(d => d.ToString("000")).ToArray();
    private static readonly string[] Figures = ["N", "30", "60", "E", "120", "150", "S", "210", "240", "W", "300", "330"];

    /// <summary>What the tape writes at a multiple of 30°: a cardinal letter or the figure.</summary>
    public static string FigureAt(int degrees) => Figures[((degrees % 360 + 360) % 360) / FigureStep];

    private readonly FlownAircraft _aircraft = new();

    protected override void OnFrame()
    {
        if (strip is null || !_aircraft.Find(Engine)) return;
        var plane = _aircraft.Plane!.Transform;
        float heading = LevelGeometry.HeadingOf(plane.Forward);
        float perDegree = strip.SizeDelta.X * 0.5f / span;
        int shown = (int)MathF.Round(heading) % 360;
        if (shown != Shown && readout is not null) readout.Content = Degrees[shown];
        Shown = shown;
        int firstTick = First(heading, TickStep);
        for (int i = 0; i < ticks.Count; i++) Place(ticks[i], firstTick + i * TickStep, heading, perDegree, 0f);
        int firstFigure = First(heading, FigureStep);
        for (int i = 0; i < figures.Count; i++)
        {
            int at = firstFigure + i * FigureStep;
            var figure = figures[i];
            // A figure stays whole on the tape: none hangs over its ends.
            if (!Place(figure.RectTransform, at, heading, perDegree, figure.RectTransform.SizeDelta.X * 0.5f)) continue;
            figure.Content = FigureAt(at);
            if (MathF.Abs(figure.RectTransform.AnchoredPosition.X) < readoutClear) figure.Object.SetActive(false);
        }
        if (target is null) return;
        bool any = guide is { HasTarget: true };
        target.Object.SetActive(any);
        if (!any) { TargetOffset = 0f; return; }
        var way = guide!.Target - plane.Position;
        TargetOffset = Angles.DeltaAngle(heading, LevelGeometry.HeadingOf(way));
        target.AnchoredPosition = new Vector2(Math.Clamp(TargetOffset, -span, span) * perDegree, target.AnchoredPosition.Y);
    }

    // The pools hold the marks from the step left of the span's start on, as many as the span can show.
    private int First(float heading, int step) => (int)MathF.Floor((heading - span) / step) * step;

    private bool Place(RectTransform mark, int at, float heading, float perDegree, float halfWidth)
    {
        float offset = at - heading;
        float reach = span - halfWidth / perDegree;
        bool inside = offset >= -reach && offset <= reach;
        mark.Object.SetActive(inside);
        if (inside) mark.AnchoredPosition = new Vector2(offset * perDegree, mark.AnchoredPosition.Y);
        return inside;
    }
}
