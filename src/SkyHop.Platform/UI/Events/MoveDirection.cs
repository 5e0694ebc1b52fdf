namespace SkyHop.Platform.UI.Events;

/// <summary>An arrow key pressed while an element has the keyboard focus.</summary>
public enum MoveDirection { Left, Right, Up, Down }
