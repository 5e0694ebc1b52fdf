namespace SkyHop.Platform.Storage;

/// <summary>Which of the two kinds a key the game knows holds.</summary>
public enum PreferenceKind { Int, Float }
