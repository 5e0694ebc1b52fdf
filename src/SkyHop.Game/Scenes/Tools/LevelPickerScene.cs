using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Tools;

/// <summary>
/// The development level picker ("level-picker"): the ten levels of each flying scene on one screen, straight into
/// a flight without the menu.
/// </summary>
public static class LevelPickerScene
{
    public const string Name = "level-picker";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    /// <summary>The progress keys the level selection creates on a fresh save, each opening its mode's level 1.</summary>
    public static readonly string[] UnlockKeys = [.. Modes.All.Select(m => m.ProgressKey)];

    private const int Columns = 5;
    private const float ColumnSpacing = 220f, RowSpacing = 92f, ModeGap = 26f, FirstRow = 230f;
    private static readonly Vector2 ButtonSize = new(196, 76);

    public static void Build(Engine engine)
    {
        engine.Render.SkyColor = new Vector3(0.36f, 0.62f, 0.9f);
        var canvas = UiBuilder.Canvas(engine, "Level picker").Object;
        var panel = UiBuilder.Panel(canvas, "Picker", new Vector2(1240, 1000), "SKY HOP");
        var card = panel.Content!;

        var note = UiBuilder.Label(card, "Note", "Development level picker. Pick a level to fly:", UiTheme.BodySize);
        note.Color = UiTheme.TextSoft;
        note.RectTransform.Place(UiAnchor.Top, new Vector2(0, 140), new Vector2(1100, 60));

        Button? first = null;
        for (int m = 0; m < Modes.All.Count; m++)
            for (int level = 1; level <= 10; level++)
            {
                var button = LevelButton(engine, card, Modes.All[m], level);
                int row = m * 2 + (level - 1) / Columns, column = (level - 1) % Columns;
                float x = (column - (Columns - 1) / 2f) * ColumnSpacing;
                button.RectTransform.Place(UiAnchor.Top, new Vector2(x, FirstRow + row * RowSpacing + m * ModeGap), ButtonSize);
                first ??= button;
            }

        var quit = UiBuilder.Button(card, "Quit", "QUIT", engine.Application.Quit, UiTheme.Secondary);
        quit.RectTransform.Place(UiAnchor.Bottom, new Vector2(0, 40), new Vector2(260, 90));
        engine.Ui.Focus(first!);
    }

    // Day buttons keep their short names ("Level 3"); the others say their mode ("Night level 3").
    private static Button LevelButton(Engine engine, SceneObject card, Mode mode, int level) =>
        UiBuilder.Button(card, $"{(mode == Modes.Day ? "Level" : mode.SceneName + " level")} {level}", $"{mode.Caption} {level}",
            () => Fly(engine, mode.SceneName, level));

    private static void Fly(Engine engine, string scene, int level)
    {
        var prefs = engine.Prefs;
        // What the level selection will do: open level 1 of each mode on a fresh save and note the chosen level.
        foreach (var key in UnlockKeys)
            if (!prefs.HasKey(key)) prefs.SetInt(key, 1);
        prefs.SetInt(PrefKeys.Level, level);
        engine.Scenes.Load(scene);
    }
}
