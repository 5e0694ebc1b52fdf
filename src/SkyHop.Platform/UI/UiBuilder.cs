using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Platform.UI;

/// <summary>
/// Builds the standard widgets in the game's look. Each call makes a child object of the parent it is given (or a
/// root for a canvas) and returns the main component; place it with its <see cref="UiComponent.RectTransform"/>.
/// </summary>
public static class UiBuilder
{
    /// <summary>A root canvas laid out at 1920×1080.</summary>
    public static Canvas Canvas(Engine engine, string name, int sortOrder = 0) =>
        engine.CreateObject(name).AddComponent<Canvas>(c => c.SortOrder = sortOrder);

    /// <summary>
    /// A full-screen panel: a translucent backdrop that catches the pointer, with a rounded card of
    /// <paramref name="cardSize"/> in the middle and an optional title. Put its widgets under <see cref="Panel.Content"/>.
    /// </summary>
    public static Panel Panel(SceneObject parent, string name, Vector2 cardSize, string? title = null)
    {
        var root = Child(parent, name);
        root.AddComponent<Image>(i => i.Color = UiTheme.Backdrop).RectTransform.Stretch();
        var card = Child(root, "Card");
        var cardImage = card.AddComponent<Image>(i =>
        {
            i.Color = UiTheme.Card;
            i.CornerRadius = UiTheme.CardRadius;
            i.ShadowColor = UiTheme.Shadow;
            i.ShadowOffset = new Vector2(0, -14);
            i.OutlineColor = UiTheme.CardEdge;
            i.OutlineWidth = 2f;
        });
        cardImage.RectTransform.Place(UiAnchor.Center, Vector2.Zero, cardSize);
        if (title is not null)
            Label(card, "Title", title, UiTheme.TitleSize, FontStyle.Bold).RectTransform.Place(UiAnchor.Top, new Vector2(0, 36), new Vector2(cardSize.X - 80, 80));
        return root.AddComponent<Panel>(p => p.Content = card);
    }

    /// <summary>A plain rectangle or rounded box.</summary>
    public static Image Image(SceneObject parent, string name, Color color, float cornerRadius = 0f) =>
        Child(parent, name).AddComponent<Image>(i => { i.Color = color; i.CornerRadius = cornerRadius; });

    /// <summary>A label with a soft shadow.</summary>
    public static Text Label(SceneObject parent, string name, string content, float fontSize = UiTheme.BodySize,
        FontStyle style = FontStyle.Regular, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        Child(parent, name).AddComponent<Text>(t =>
        {
            t.Content = content;
            t.FontSize = fontSize;
            t.Style = style;
            t.Alignment = alignment;
            t.Color = UiTheme.TextMain;
            t.ShadowColor = UiTheme.TextShadow;
            t.ShadowOffset = new Vector2(0, -3);
        });

    /// <summary>A rounded button with a drop shadow and a bold caption; <paramref name="onClick"/> is bound to its click.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Action? onClick = null, Color? color = null)
    {
        var obj = Child(parent, name);
        obj.AddComponent<Image>(i =>
        {
            i.Color = color ?? UiTheme.Primary;
            i.CornerRadius = UiTheme.ButtonRadius;
            i.ShadowColor = UiTheme.Shadow;
            i.ShadowOffset = new Vector2(0, -7);
        }).RectTransform.SizeDelta = new Vector2(360, 110);
        var button = obj.AddComponent<Button>();
        if (onClick is not null) button.OnClick.AddListener(onClick);
        Label(obj, "Caption", caption, UiTheme.ButtonTextSize, FontStyle.Bold).RectTransform.Stretch(12);
        return button;
    }

    /// <summary>A horizontal slider: a pill track, a coloured fill up to the value and a round handle.</summary>
    public static Slider Slider(SceneObject parent, string name, float min, float max, float value, bool wholeNumbers = false)
    {
        var obj = Child(parent, name);
        obj.AddComponent<Image>(i => { i.Color = UiTheme.Track; i.CornerRadius = 14; }).RectTransform.SizeDelta = new Vector2(600, 28);
        var fill = Image(obj, "Fill", UiTheme.Primary, 14);
        var handle = Image(obj, "Handle", Color.White, 30);
        handle.ShadowColor = UiTheme.Shadow;
        handle.ShadowOffset = new Vector2(0, -4);
        handle.RectTransform.SizeDelta = new Vector2(60, 32);
        var slider = obj.AddComponent<Slider>(s =>
        {
            s.FillRect = fill.RectTransform;
            s.HandleRect = handle.RectTransform;
            s.WholeNumbers = wholeNumbers;
            s.MinValue = min;
            s.MaxValue = max;
            s.SetValueWithoutNotify(value);
        });
        slider.TargetGraphic = handle;
        fill.RaycastTarget = false;
        return slider;
    }

    /// <summary>A scrollbar with a rounded track and handle, vertical unless told otherwise.</summary>
    public static Scrollbar Scrollbar(SceneObject parent, string name, AxisDirection direction = AxisDirection.BottomToTop, float handleSize = 0.25f)
    {
        var obj = Child(parent, name);
        bool vertical = direction is AxisDirection.BottomToTop or AxisDirection.TopToBottom;
        obj.AddComponent<Image>(i => { i.Color = UiTheme.Track; i.CornerRadius = 30; }).RectTransform.SizeDelta = vertical ? new Vector2(90, 420) : new Vector2(420, 90);
        var handle = Image(obj, "Handle", UiTheme.Secondary, 30);
        handle.ShadowColor = UiTheme.Shadow;
        var bar = obj.AddComponent<Scrollbar>(s =>
        {
            s.Direction = direction;
            s.HandleRect = handle.RectTransform;
            s.Size = handleSize;
        });
        bar.TargetGraphic = handle;
        return bar;
    }

    /// <summary>A horizontal bar with a rounded track; returns the fill image, whose <see cref="UI.Image.FillAmount"/> sets the bar.</summary>
    public static Image FillBar(SceneObject parent, string name, Color? color = null)
    {
        var track = Image(parent, name, UiTheme.Track, 20);
        track.RectTransform.SizeDelta = new Vector2(600, 40);
        var fill = Image(track.Object, "Fill", color ?? UiTheme.Success, 20);
        fill.RectTransform.Stretch();
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        track.RaycastTarget = false;
        return fill;
    }

    /// <summary>A ring that fills clockwise from twelve o'clock; returns the ring image.</summary>
    public static Image RadialFill(SceneObject parent, string name, float diameter, float thickness, Color? color = null) =>
        Child(parent, name).AddComponent<Image>(i =>
        {
            i.Color = color ?? UiTheme.Secondary;
            i.FillMethod = FillMethod.Radial;
            i.RingThickness = thickness;
            i.TrackColor = UiTheme.Track;
            i.RaycastTarget = false;
            i.RectTransform.SizeDelta = new Vector2(diameter, diameter);
        });

    private static SceneObject Child(SceneObject parent, string name)
    {
        var obj = parent.Engine.CreateObject(name, parent);
        obj.AddComponent<RectTransform>();
        return obj;
    }
}
