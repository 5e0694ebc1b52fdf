namespace SkyHop.Platform.UI;

/// <summary>The shipped font's two faces.</summary>
public enum FontStyle { Regular, Bold }
