using System.Numerics;
using SkyHop.Game.Level;
using SkyHop.Game.Scenes;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.Hud;

/// <summary>
/// Every level of every mode flown by the demo pilot at the two common window sizes, the HUD laid out as the window
/// draws it and looked at every few frames: the frame stands on the next ring whenever the ring is in the picture (the
/// edge arrow only when it is not), nothing of the HUD but the markers is drawn over the frame, and no tip shown
/// reaches into the middle third of the screen.
/// </summary>
[Collection(ClassWideAdState.Name)]
public class HudLayoutFlightTests
{
    private const int Every = 5;

    public static TheoryData<string, int, int, int> Flights()
    {
        var data = new TheoryData<string, int, int, int>();
        foreach (var mode in Modes.All)
            for (int level = 1; level <= LevelTable.LastLevel; level++)
                foreach (var (w, h) in new[] { (1280, 720), (1920, 1080) }) data.Add(mode.SceneName, level, w, h);
        return data;
    }

    [Theory, MemberData(nameof(Flights))]
    public void The_next_ring_stays_in_sight_all_the_way_round(string scene, int level, int width, int height)
    {
        using var run = new DaySceneRun(level, autopilot: true, scene: scene);
        run.Test.Input.State.ScreenWidth = width;
        run.Test.Input.State.ScreenHeight = height;
        var marker = run.Hud<RingMarker>();
        var stack = run.Hud<TipStack>();
        var guide = run.Hud<CourseGuide>();
        var camera = run.Camera.GetComponent<Camera>()!;
        var canvas = marker.Object.GetComponentInParent<Canvas>()!;
        var faults = new List<string>();
        int framed = 0;
        for (int frame = 0; frame < 200 * 60 && !run.Shown("LevelComplete") && !run.Shown("LevelFailed"); frame++)
        {
            if (frame % Every != 0)
            {
                run.Engine.Tick(1f / 60f);
                continue;
            }
            run.FrameAsWindowDrawsIt();
            string at = $"{frame / 60f:F1} s";
            if (marker.Shown && InPicture(camera, canvas, run.Engine.Ui.ScreenSize, guide.Target, marker.screenInset) != marker.OnScreen)
                faults.Add($"{at}: the target is {(marker.OnScreen ? "off" : "in")} the picture but the {(marker.OnScreen ? "frame" : "arrow")} shows");
            foreach (var tip in stack.tips)
                if (Drawn(tip.Object) && Overlap(tip.CanvasRect, MiddleThird(canvas.Size)))
                    faults.Add($"{at}: tip {tip.Object.Name} at {tip.CanvasRect} reaches into the middle third");
            if (!marker.OnScreen) continue;
            framed++;
            var frameRect = marker.frame!.CanvasRect;
            foreach (var item in run.Engine.Ui.DrawList)
            {
                if (item.Canvas != canvas || Under(item.Graphic.Object, marker.Object) || !Drawn(item.Graphic)) continue;
                if (Overlap(item.Graphic.RectTransform.CanvasRect, frameRect))
                    faults.Add($"{at}: {Path(item.Graphic.Object)} at {item.Graphic.RectTransform.CanvasRect} over the frame at {frameRect}");
            }
        }
        Assert.True(run.Shown("LevelComplete"), $"{scene} {level}: the flight did not end in the complete panel");
        Assert.True(faults.Count == 0, $"{scene} {level} at {width}x{height}, {faults.Count} faults:\n" + string.Join("\n", faults.Take(12)));
        Assert.True(framed > 100, $"the frame showed in only {framed} looks");
    }

    private static bool InPicture(Camera camera, Canvas canvas, Vector2 screen, Vector3 target, float inset)
    {
        var view = camera.ViewFor(screen.X / screen.Y);
        var local = Vector3.Transform(target - view.Position, Quaternion.Inverse(view.Rotation));
        if (local.Z <= 0.1f || !view.WorldToScreen(target, screen.X, screen.Y, out var pixel)) return false;
        var p = canvas.ScreenToCanvas(pixel);
        var size = canvas.Size;
        return p.X > inset && p.X < size.X - inset && p.Y > inset && p.Y < size.Y - inset;
    }

    private static UiRect MiddleThird(Vector2 size) => new(0f, size.Y / 3f, size.X, size.Y / 3f);

    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static bool Drawn(SceneObject element) =>
        element.ActiveInHierarchy && element.GetComponentsInChildren<Graphic>().Any(Drawn);

    // Seen at all: some face, outline or shadow with colour in it, and a label with letters.
    private static bool Drawn(Graphic g) =>
        g is not Text { Content.Length: 0 } &&
        (g.DrawColor.A > 0.02f || g.OutlineColor.A > 0.02f && g.OutlineWidth > 0f || g.ShadowColor.A > 0.02f);

    private static bool Under(SceneObject o, SceneObject root)
    {
        for (var p = o; p is not null; p = p.Parent) if (p == root) return true;
        return false;
    }

    private static string Path(SceneObject o) => o.Parent is { } p && p.Name != "Play_panal" ? Path(p) + "/" + o.Name : o.Name;
}
