/*
 * Builds the screen the menu opens with and the coin balance above the screens. `BuildFirstPanel`
 * stacks the logo, the large buttons and two rows of small ones in a column, binding each button
 * to `r.Menu` as it is made. `BuildTopBar` places the balance under `r.TopBar` and gives its label
 * to the menu. Both write into components held by `MenuRefs`, so `r.Menu` and `r.Select` must be
 * set first.
 */
using SkyHop.Game.Scenes.Ads;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu;

public static partial class MenuScene
{
    /// <summary>The first screen: the name, PLAY, the garage, free coins and the small buttons, in a glass column on the left.</summary>
    private static void BuildFirstPanel(Engine e, MenuRefs r)
    {
        var menu = r.Menu;
        // One panel goes into two fields, because both `MainMenu` and `LevelSelect` refer to the
        // first screen. `shown: true` makes it visible from the start.
        var first = menu.play_panal = r.Select.Levelpanal = MenuStyle.Screen(e, "play_panal", r.Screens.Object, shown: true);
        var column = MenuStyle.Sheet(e, "Column", first, Spot.At(UiAnchor.Left, 60, 0, 720, 940), MenuStyle.Column);
        HudIcons.Plane(HudUi.Group(e, "Logo", column, Spot.At(UiAnchor.Top, -250, 60, 110, 110)), 110, HudPalette.Gold);
        HudUi.Label("Name", column, Spot.At(UiAnchor.Top, 50, 48, 520, 130), "SKY HOP", 118, bold: true, color: HudPalette.Gold);
        HudUi.Label("Tagline", column, Spot.At(UiAnchor.Top, 0, 186, 640, 50), "Fly the rings. Land in the zone.", 36, color: HudPalette.MutedText);

        // Tops count downward from the column's upper edge: PLAY covers 270 to 420, GARAGE 450 to
        // 560 and free coins 590 to 690, with 30 between them. A taller button means moving all
        // that follow.
        var play = HudUi.Button("Play", column, Spot.At(UiAnchor.Top, 0, 270, 600, 150), "PLAY", HudPalette.Go, 72);
        On(play, menu.Play);
        On(HudUi.Button("Garage", column, Spot.At(UiAnchor.Top, 0, 450, 600, 110), "GARAGE", HudPalette.Sky, 48), menu.Garrage);
        // The caption is empty because the video icon and the text are placed side by side as
        // children.
        var freeCoins = HudUi.Button("FreeCoins", column, Spot.At(UiAnchor.Top, 0, 590, 600, 100), "", HudPalette.GoldDark);
        On(freeCoins, menu.video);
        HudIcons.Video(HudUi.Group(e, "Icon", freeCoins.Object, Spot.Centre(-200, 0, 70, 70)), 70);
        HudUi.Label("Caption", freeCoins.Object, Spot.Centre(40, 0, 420, 70), "FREE 50 COINS", 42, bold: true);

        // Top of the first small row. The second is at 820 and ends at 904, inside the column's
        // height of 940.
        float y = 720;
        On(Small(e, column, "Settings", -200, y, "SETTINGS"), menu.Settings);
        On(Small(e, column, "Rate", 0, y, "RATE US"), menu.rate);
        On(Small(e, column, "More", 200, y, "MORE GAMES"), menu.more_open);
        On(Small(e, column, "Records", -200, y + 100, "RECORDS"), menu.records);
        On(Small(e, column, "Privacy", 0, y + 100, "PRIVACY"), menu.privacy);
        On(Small(e, column, "Exit", 200, y + 100, "EXIT"), menu.Exit_open);
        r.FocusStarts.Add((first, play));
        // Attached to the screen and not the column, so its corner is the screen's, and it is
        // hidden together with this screen.
        PromotionButton.AddTo(e, first, Spot.At(UiAnchor.BottomRight, 60, 60, 480, 240));
    }

    /// <summary>
    /// At 186 wide and steps of 200, three of these fit a row with gaps of 14.
    /// </summary>
    private static Button Small(Engine e, SceneObject column, string name, float x, float top, string caption) =>
        HudUi.Button(name, column, Spot.At(UiAnchor.Top, x, top, 186, 84), caption, HudPalette.Neutral, 28);

    /// <summary>The coin balance in the top-right corner, over every screen.</summary>
    private static void BuildTopBar(Engine e, MenuRefs r)
    {
        var pill = HudUi.Box("Coins", r.TopBar.Object, Spot.At(UiAnchor.TopRight, 40, 46, 380, 100), HudPalette.Glass, 50);
        pill.OutlineColor = HudPalette.CardEdge;
        pill.OutlineWidth = 3f;
        HudIcons.Coin(HudUi.Group(e, "Icon", pill.Object, Spot.At(UiAnchor.Left, 26, 0, 64, 64)), 64);
        // The "0" is only a starting text; the label is stored in `MainMenu`, which holds it as
        // its score text.
        r.Menu.ScoreText = HudUi.Label("ScoreText", pill.Object, Spot.At(UiAnchor.Left, 112, 0, 240, 76), "0", 56, bold: true,
            alignment: TextAnchor.MiddleLeft);
    }
}
