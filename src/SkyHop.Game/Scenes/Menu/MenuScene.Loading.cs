/*
 * Builds one loading screen for each flying mode and gives them to the menu. `BuildLoadingScreens`
 * stores them in `LevelSelect` by mode and in `MainMenu` as a list, so both components refer to
 * the same three objects. Within a screen one fill image is shared: `loadingbarplay` takes it
 * along with the scene to load, and `FillPercentLabel` takes it to show the percentage. Both
 * components must already exist in `MenuRefs`.
 */
using SkyHop.Game.FrontEnd.Menu;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Game.FrontEnd.Loading;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu;

public static partial class MenuScene
{
    private static void BuildLoadingScreens(Engine e, MenuRefs r)
    {
        var s = r.Select;
        s.loading = LoadingScreen(e, r, "loading", Modes.Day, MenuStyle.Day);
        s.loading_Night = LoadingScreen(e, r, "loading_Night", Modes.Night, MenuStyle.Night);
        s.loading_Rain = LoadingScreen(e, r, "loading_Rain", Modes.Rain, MenuStyle.Rain);
        // Built from the fields just set, so it must stay after them. The order is Day, Night,
        // Rain.
        r.Menu.loadingScreens = [s.loading, s.loading_Night, s.loading_Rain];
    }

    /// <summary>A full-screen loading screen: the mode and level, a flying tip and the bar that loads the flying scene.</summary>
    private static SceneObject LoadingScreen(Engine e, MenuRefs r, string name, Mode flown, Platform.Rendering.Color color)
    {
        string mode = flown.Caption;
        var screen = HudUi.Box(name, r.Loading.Object, Spot.Fill(), HudPalette.Loading);
        // Makes the full-screen cover catch the pointer, so menu buttons beneath it cannot be
        // clicked during loading.
        screen.RaycastTarget = true;
        var band = HudUi.Box("Band", screen.Object, Spot.At(UiAnchor.Top, 0, 0, 1920, 14), color);
        // These anchors tie the band to both upper corners. With a size delta of 0 across, it
        // takes the parent's full width in place of the 1920 given above, and stays 14 high.
        band.RectTransform.AnchorMin = new System.Numerics.Vector2(0, 1);
        band.RectTransform.AnchorMax = new System.Numerics.Vector2(1, 1);
        band.RectTransform.SizeDelta = new System.Numerics.Vector2(0, 14);
        var middle = HudUi.Group(e, "Middle", screen.Object, Spot.Centre(0, 0, 1200, 600));
        HudIcons.Plane(HudUi.Group(e, "Plane", middle, Spot.Centre(0, 190, 170, 170)), 170, HudPalette.Sky);
        var caption = HudUi.Label("Caption", middle, Spot.Centre(0, 50, 1100, 100), mode, 80, bold: true);
        // The label starts with the mode's caption alone; this component receives both so that it
        // can write the full text.
        caption.Object.AddComponent<LoadingCaption>(c => { c.label = caption; c.mode = mode; });
        HudUi.Label("Tip", middle, Spot.Centre(0, -40, 1100, 50),
            "Open the throttle with W and pull up gently once you are fast.", 34, color: HudPalette.MutedText);
        var track = HudUi.Box("Bar", middle, Spot.Centre(0, -150, 900, 44), HudPalette.Inset, 22);
        track.OutlineColor = HudPalette.CardEdge;
        track.OutlineWidth = 3f;
        var fill = HudUi.Box("Fill", track.Object, Spot.Fill(6), HudPalette.Gold, 16);
        // The image keeps its size and is revealed from one side by `FillAmount`, which starts at
        // 0 for an empty bar.
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        // `BuildIndex` comes from the mode, so this value decides which scene the screen leads to.
        screen.Object.AddComponent<loadingbarplay>(b => { b.loading = fill; b.scene = flown.BuildIndex; });
        var percent = HudUi.Label("Percent", middle, Spot.Centre(0, -230, 300, 70), "0%", 52, bold: true, color: HudPalette.Gold);
        screen.Object.AddComponent<FillPercentLabel>(p => { p.bar = fill; p.label = percent; });
        // Left hidden after the build; whoever holds the reference shows it when a flight begins.
        screen.Object.SetActive(false);
        return screen.Object;
    }
}
