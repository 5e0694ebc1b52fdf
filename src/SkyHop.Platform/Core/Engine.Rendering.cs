using SkyHop.Platform.Rendering;

namespace SkyHop.Platform.Core;

public sealed partial class Engine
{
    private readonly RenderRegistry _renderRegistry = new();

    /// <summary>The active mesh renderers and cameras, for the renderer.</summary>
    public RenderRegistry Renderables => _renderRegistry;

    /// <summary>The player's view distance and detail, kept across scene loads.</summary>
    public RenderQuality Quality { get; } = new();
}
