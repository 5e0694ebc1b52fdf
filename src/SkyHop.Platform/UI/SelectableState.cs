namespace SkyHop.Platform.UI;

/// <summary>The look a widget is in.</summary>
public enum SelectableState { Normal, Highlighted, Pressed, Disabled }
