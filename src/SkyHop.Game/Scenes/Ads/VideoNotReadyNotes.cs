using SkyHop.Game.Ads;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes.Ads;

/// <summary>The "no video right now" note of a rewarded offer.</summary>
public static class VideoNotReadyNotes
{
    /// <summary>A line at <paramref name="spot"/> of <paramref name="parent"/>, hidden until needed.</summary>
    /// <param name="holder">The offer's object: the note answers while it is active.</param>
    /// <param name="parent">Where the line is drawn.</param>
    public static VideoNotReadyNote Add(SceneObject holder, SceneObject parent, Spot spot, float fontSize)
    {
        var line = HudUi.Label("No Video Note", parent, spot, VideoNotReadyNote.Message, fontSize, bold: true, color: HudPalette.Gold);
        line.Object.SetActive(false);
        return holder.AddComponent<VideoNotReadyNote>(n => n.note = line.Object);
    }
}
