using SkyHop.Game.Flight;
using SkyHop.Game.Level;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// What the flying scene's other builders point at in the HUD, which is built before them: the aircraft's read-outs
/// and fail reason, the tilt hint the level groups show, the record parts, the wind arrow and the view button the camera takes. The
/// level manager's panels and labels are not here: the builder puts them straight into the manager.
/// </summary>
public sealed class FlyingHudRefs
{
    public SceneObject Root { get; internal set; } = null!;
    /// <summary>What the markers, the ring count and the warnings read: the course and how far along it the flight is.</summary>
    public CourseGuide Guide { get; internal set; } = null!;
    public LevelFailReason FailReason { get; internal set; } = null!;
    /// <summary>The speed and height read-out.</summary>
    public SceneObject speed_text { get; internal set; } = null!;
    /// <summary>The prompt to lower the gear before touching down.</summary>
    public SceneObject gear_down { get; internal set; } = null!;
    /// <summary>The one-time steering hint that the hint volume after take-off shows for a few seconds.</summary>
    public SceneObject tilttt { get; internal set; } = null!;
    public RingSplitCaption RingSplit { get; internal set; } = null!;
    public FlightRecordCard RecordCard { get; internal set; } = null!;
    /// <summary>The wind arrow, which the scene points at its wind and shows on windy levels only.</summary>
    public WindArrow WindArrow { get; internal set; } = null!;

    // The builder's own working state: the parts one panel's builder hands the next.
    internal HudOptions Options = null!;
    internal PanalManager Manager = null!;
    internal Canvas HudCanvas = null!, PanelCanvas = null!, LoadingCanvas = null!;
    internal Button PauseButton = null!, CameraButton = null!, ResumeButton = null!;
    internal Scrollbar Throttle = null!;
    internal Image SkipCountdown = null!;
    internal RingMarker RingMarker = null!;
    internal FlightPathMarker PathMarker = null!;
    internal FlightWarnings Warnings = null!;
    internal FirstFlightPrompts? FirstFlight;
    internal SceneObject? FirstFlightCard;
    internal RectTransform CoinsPill = null!;
    /// <summary>Each panel with the button the keyboard's Enter presses while it is up.</summary>
    internal readonly List<(SceneObject Panel, Button Button)> KeyboardDefaults = new();
}
