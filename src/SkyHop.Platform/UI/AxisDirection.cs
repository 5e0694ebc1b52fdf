namespace SkyHop.Platform.UI;

/// <summary>Which way a slider or scrollbar grows from its minimum to its maximum.</summary>
public enum AxisDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }
