using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes;

/// <summary>
/// Stands in for a screen that is not built yet: it says which screen it is and offers the Day levels, so the
/// game can be flown from the first window.
/// </summary>
public static class PlaceholderScene
{
    public static void Build(Engine engine)
    {
        engine.Render.SkyColor = new Vector3(0.36f, 0.62f, 0.9f);
        var canvas = UiBuilder.Canvas(engine, "Placeholder").Object;
        var panel = UiBuilder.Panel(canvas, "Picker", new Vector2(1240, 760), "SKY HOP");
        var card = panel.Content!;

        var note = UiBuilder.Label(card, "Note", $"\"{engine.Scenes.Active.Name}\" screen comes in a later build. Pick a Day level to fly:", UiTheme.BodySize);
        note.Color = UiTheme.TextSoft;
        note.RectTransform.Place(UiAnchor.Top, new Vector2(0, 150), new Vector2(1100, 60));

        Button? first = null;
        for (int level = 1; level <= 10; level++)
        {
            int row = (level - 1) / 5, column = (level - 1) % 5;
            int chosen = level;
            var button = UiBuilder.Button(card, $"Level {level}", $"DAY {level}", () => FlyDayLevel(engine, chosen));
            button.RectTransform.Place(UiAnchor.Top, new Vector2(-440 + column * 220, 250 + row * 150), new Vector2(190, 120));
            first ??= button;
        }

        var quit = UiBuilder.Button(card, "Quit", "QUIT", engine.Application.Quit, UiTheme.Secondary);
        quit.RectTransform.Place(UiAnchor.Bottom, new Vector2(0, 50), new Vector2(260, 100));
        engine.Ui.Focus(first!);
    }

    private static void FlyDayLevel(Engine engine, int level)
    {
        var prefs = engine.Prefs;
        // What the level selection will do: open level 1 on a fresh save and note the chosen level.
        if (!prefs.HasKey("un_lock")) prefs.SetInt("un_lock", 1);
        prefs.SetInt("level", level);
        engine.Scenes.Load(GameScenes.Day);
    }
}
