using System.Reflection;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.Hud;

[Collection(ClassWideAdState.Name)]
public sealed class FlyingHudBuildTests
{
    [Fact]
    public void Every_reference_the_builder_promises_is_set()
    {
        using var s = new HudScene(withManager: false);
        var missing = typeof(FlyingHudRefs).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.GetValue(s.Hud) is null)
            .Select(p => p.Name)
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void The_contact_rules_and_the_level_manager_find_the_throttle_and_timer_by_name_and_tag()
    {
        using var s = new HudScene(withManager: false);
        var throttle = s.Engine.Find("Throttle");
        Assert.NotNull(throttle);
        Assert.Same(s.Hud.Throttle, throttle.GetComponent<Scrollbar>());

        var timerObject = s.Engine.FindWithTag("Timer");
        Assert.Same(s.Hud.TimerObject, timerObject);
        var timer = timerObject!.GetComponent<SkyHop.Game.Level.Timer>();
        Assert.Same(s.Hud.Timer, timer);
        Assert.Same(s.Hud.TimerText, timer!.gameTimerText);
    }

    [Fact]
    public void The_scene_opens_flying_with_every_panel_hidden_and_both_offers_offered()
    {
        using var s = new HudScene(withManager: false);
        var r = s.Hud;
        Assert.True(r.Play_panal.ActiveInHierarchy);
        Assert.All(new[] { r.pausemenu_panal, r.LevelComplete, r.LevelFailed, r.TimeUp, r.rateus, r.control_panel,
            r.LoadingImage, r.Mainmenulaoding, r.gear_down, r.tilttt }, p => Assert.False(p.ActiveSelf, p.Name));
        // Speed and height are read all the way round, not only on the final approach.
        Assert.True(r.speed_text.ActiveSelf);
        Assert.True(r.doubleRewardUI1.ActiveSelf);
        Assert.False(r.doubleRewardUI2.ActiveSelf || r.doubleRewardUI3.ActiveSelf);
        Assert.True(r.levelSkipUI1.ActiveSelf);
        Assert.False(r.levelSkipUI2.ActiveSelf || r.levelSkipUI3.ActiveSelf);
        Assert.True(r.gear_indicates.ActiveSelf);
    }

    [Fact]
    public void Level_labels_the_manager_leaves_alone_show_the_saved_level_and_the_next()
    {
        using var s = new HudScene(withManager: false, level: 6);
        Assert.Equal("6", s.Hud.Timercurrentleveltext.Content);
        Assert.Equal("7", s.Hud.Timercurrentlevelplustext.Content);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(800, 600)]
    public void Every_element_of_every_panel_lies_inside_the_screen(int width, int height)
    {
        using var s = new HudScene(withManager: false, width: width, height: height);
        foreach (var o in s.Engine.Objects.Where(o => IsUnder(o, s.Hud.Root))) o.SetActive(true);

        var outside = new List<string>();
        foreach (var rect in s.Engine.FindComponents<RectTransform>())
        {
            var canvas = rect.Canvas;
            if (canvas is null || !IsUnder(rect.Object, s.Hud.Root)) continue;
            var screen = canvas.Rect;
            var r = rect.CanvasRect;
            const float slack = 0.5f;
            if (r.X < screen.X - slack || r.Y < screen.Y - slack || r.X + r.Width > screen.Width + slack || r.Y + r.Height > screen.Height + slack)
                outside.Add($"{Path(rect.Object)} at {r}");
        }
        Assert.Empty(outside);
    }

    private static bool IsUnder(Platform.Core.SceneObject o, Platform.Core.SceneObject root)
    {
        for (var p = o; p is not null; p = p.Parent) if (p == root) return true;
        return false;
    }

    private static string Path(Platform.Core.SceneObject o) => o.Parent is null ? o.Name : Path(o.Parent) + "/" + o.Name;
}
