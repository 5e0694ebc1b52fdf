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
    private readonly List<BannerSlot> _spareSlots = new();
    private readonly ConcurrentQueue<Action> _mainLoopWork = new();
    private AdNetworkSdk _sdk = null!;
    private SceneObject _bannerLayer = null!;
    private SceneObject _screenLayer = null!;
    private OverlayScreen? _screen;

    public static AdOverlay Create(AdNetworkSdk sdk)
    {
        var root = sdk.Host.CreateOverlayObject(ObjectName);
        root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        var overlay = root.AddComponent<AdOverlay>(o => o._sdk = sdk);
        overlay._bannerLayer = Layer(root, "Banners");
        overlay._screenLayer = Layer(root, "Screens");
        // One card of each size made with the overlay, before any flight: the game shows at most one of each at a time.
        overlay._spareSlots.Add(new BannerSlot(overlay._bannerLayer, rectangle: false));
        overlay._spareSlots.Add(new BannerSlot(overlay._bannerLayer, rectangle: true));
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

    /// <summary>Presses the close button of the full-screen ad up now, if any; true when it closed.</summary>
    public bool PressFullScreenAdClose() => _screen is FullScreenAdScreen ad && ad.PressClose();

    public void RunOnMainLoop(Action work) => _mainLoopWork.Enqueue(work);

    public void AddBanner(BannerView view) => _banners.Add(view);

    /// <summary>
    /// Puts a full-screen ad up. As on a phone, the game goes to the background under it: it is paused (its components
    /// hear so) and its scaled clock stands still until the ad closes, when it hears that it was resumed.
    /// </summary>
    public void Present(FullScreenAd ad, Action<Reward>? onReward)
    {
        Open(new FullScreenAdScreen(_screenLayer, ad, onReward, _sdk.Settings));
        _sdk.Host.SetCovered(true);
        ad.ReportOpened();
    }

    public void ShowConsent(Action<bool> answered) => Open(new ConsentScreen(_screenLayer, answered));

    public void ShowInspector(Action closed)
    {
        if (_screen is not null) return;
        Open(new InspectorScreen(_screenLayer, _sdk.InspectorReport(), closed));
    }

    private void ReturnSlot(BannerView view)
    {
        if (view.Slot is not { } slot) return;
        view.Slot = null;
        slot.Hide();
        _spareSlots.Add(slot);
    }

    private BannerSlot TakeSlot(BannerView view)
    {
        bool rectangle = view.Size == AdSize.MediumRectangle;
        BannerSlot? slot = null;
        for (int i = 0; i < _spareSlots.Count; i++)
        {
            if (_spareSlots[i].IsRectangle != rectangle) continue;
            slot = _spareSlots[i];
            _spareSlots.RemoveAt(i);
            break;
        }
        slot ??= new BannerSlot(_bannerLayer, rectangle);
        slot.Place(view.Position);
        return slot;
    }

    private void Open(OverlayScreen screen)
    {
        _screen = screen;
        _sdk.Host.Input.Capture(this);
    }

    protected internal override void OnFrame()
    {
        _sdk.Settings.FrequencyCap.Count(_sdk.Host.RealFrameSeconds, playing: !_sdk.Host.IsPaused);
        while (_mainLoopWork.TryDequeue(out var work))
        {
            try
            {
                work();
            }
            catch (Exception ex)
            {
                _sdk.Log.Exception(ex, "Ad network SDK, main-loop work");
            }
        }
        // Cards come back from views that left the screen before any is lent, so a view replacing another takes its card.
        for (int i = _banners.Count - 1; i >= 0; i--)
        {
            var view = _banners[i];
            if (!view.IsOnScreen) ReturnSlot(view);
            if (view.IsDestroyed) _banners.RemoveAt(i);
        }
        for (int i = 0; i < _banners.Count; i++)
        {
            var view = _banners[i];
            if (!view.IsOnScreen) continue;
            view.Slot ??= TakeSlot(view);
            view.Slot.Show(view);
        }
        if (_screen is null) return;
        _screen.Frame(_sdk.Host.RealFrameSeconds, _sdk.Host.Input);
        if (!_screen.Finished) return;
        bool covered = _screen is FullScreenAdScreen;
        _screen = null;
        _sdk.Host.Input.ReleaseCapture(this);
        if (!covered) return;
        _sdk.Host.SetCovered(false);
    }
}
