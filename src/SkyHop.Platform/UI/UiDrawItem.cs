namespace SkyHop.Platform.UI;

/// <summary>A graphic to draw this frame and the canvas that scales it.</summary>
public readonly record struct UiDrawItem(Graphic Graphic, Canvas Canvas);
