namespace SkyHop.Platform.AdNetwork;

/// <summary>The shapes a creative is drawn in.</summary>
internal enum AdCreativeLayout
{
    /// <summary>A strip along an edge: picture, two lines, a call to action.</summary>
    Banner,

    /// <summary>The medium rectangle: picture on top, text and call to action below.</summary>
    Rectangle,

    /// <summary>The whole screen.</summary>
    FullScreen,
}
