using System.Collections.Concurrent;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Platform.AdNetwork;

/// <summary>
/// The network's drawing over the game, on a canvas above every other: banner views in their slots, and one full-screen
/// screen at a time (an ad, the consent form, the inspector), which holds the input while it is up. It also runs the
/// network's own main-loop work, such as showing a consent form asked for from the network's thread.
/// </summary>
internal sealed class AdOverlay : Component
{
    public const string ObjectName = "AdNetworkOverlay";

    /// <summary>Above every canvas of the game.</summary>
    public const int SortOrder = 30000;

    private readonly List<BannerView> _banners = new();
    private readonly ConcurrentQueue<Action> _mainLoopWork = new();
    private AdNetworkSdk _sdk = null!;
    private SceneObject _bannerLayer = null!;
    private SceneObject _screenLayer = null!;
    private OverlayScreen? _screen;

    public static AdOverlay Create(AdNetworkSdk sdk)
    {
        var engine = sdk.Engine;
        var root = engine.CreateObject(ObjectName);
        engine.KeepAcrossLoads(root);
        root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        var overlay = root.AddComponent<AdOverlay>(o => o._sdk = sdk);
        overlay._bannerLayer = Layer(root, "Banners");
        overlay._screenLayer = Layer(root, "Screens");
        return overlay;
    }

    private static SceneObject Layer(SceneObject root, string name)
    {
        var layer = root.Engine.CreateObject(name, root);
        layer.AddComponent<RectTransform>().Stretch();
        return layer;
    }

    public bool IsPresenting => _screen is not null;

    /// <summary>The screen up now, or null.</summary>
    internal OverlayScreen? Screen => _screen;

    /// <summary>Banner views alive (not destroyed), oldest first.</summary>
    internal IReadOnlyList<BannerView> Banners => _banners;

    public void RunOnMainLoop(Action work) => _mainLoopWork.Enqueue(work);

    public BannerSlot AddBanner(BannerView view)
    {
        _banners.Add(view);
        return new BannerSlot(_bannerLayer, view);
    }

    /// <summary>
    /// Puts a full-screen ad up. As on a phone, the game goes to the background under it: it is paused (its components
    /// hear so) and its scaled clock stands still until the ad closes, when it hears that it was resumed.
    /// </summary>
    public void Present(FullScreenAd ad, Action<Reward>? onReward)
    {
        Open(new FullScreenAdScreen(_screenLayer, ad, onReward, _sdk.Settings));
        Engine.Time.Suspended = true;
        Engine.SetApplicationPaused(true);
        ad.ReportOpened();
    }

    public void ShowConsent(Action<bool> answered) => Open(new ConsentScreen(_screenLayer, answered));

    public void ShowInspector(Action closed)
    {
        if (_screen is not null) return;
        Open(new InspectorScreen(_screenLayer, _sdk.InspectorReport(), closed));
    }

    private void Open(OverlayScreen screen)
    {
        _screen = screen;
        Engine.Input.Capture(this);
    }

    protected internal override void OnFrame()
    {
        while (_mainLoopWork.TryDequeue(out var work))
        {
            try
            {
                work();
            }
            catch (Exception ex)
            {
                Engine.Log.Exception(ex, "Ad network SDK, main-loop work");
            }
        }
        for (int i = _banners.Count - 1; i >= 0; i--)
        {
            var view = _banners[i];
            if (view.IsDestroyed)
            {
                view.Slot.Remove();
                _banners.RemoveAt(i);
                continue;
            }
            view.Slot.Sync(view);
        }
        if (_screen is null) return;
        _screen.Frame(Engine.Time.UnscaledDeltaTime, Engine.Input);
        if (!_screen.Finished) return;
        bool covered = _screen is FullScreenAdScreen;
        _screen = null;
        Engine.Input.ReleaseCapture(this);
        if (!covered) return;
        Engine.Time.Suspended = false;
        Engine.SetApplicationPaused(false);
    }
}
