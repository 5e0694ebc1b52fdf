/*
 * Draws an advertisement in two steps: Build creates the widgets once, sized and placed for one
 * layout, and Apply then puts a creative's texts, colours and picture on them, as often as needed.
 * The layout is not kept, so another shape needs another card. Until the first Apply the labels it
 * fills are empty. The background stretches over the parent while the pieces on it have fixed
 * sizes, so the parent has to be large enough for the layout.
 */
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Platform.AdNetwork;

/// <summary>The widgets that draw one creative in one layout; <see cref="Apply"/> puts a creative on them.</summary>
internal sealed class AdCreativeCard
{
    private readonly Image _background;
    private readonly Image _picture;
    private readonly Text _headline;
    private readonly Text _tagline;
    private readonly Image _action;
    private readonly Text _actionText;
    /// <summary>
    /// Null until the first Apply, so the first creative is not skipped.
    /// </summary>
    private AdCreative? _shown;

    private AdCreativeCard(Image background, Image picture, Text headline, Text tagline, Image action, Text actionText)
    {
        _background = background;
        _picture = picture;
        _headline = headline;
        _tagline = tagline;
        _action = action;
        _actionText = actionText;
    }

    /// <summary>The call-to-action button's rectangle, for pointer hits.</summary>
    public RectTransform ActionRect => _action.RectTransform;

    public static AdCreativeCard Build(SceneObject parent, AdCreativeLayout layout)
    {
        // The full-screen card runs to its parent's edges without rounded corners, and the branch
        // below spares it the shadow and outline.
        var bg = UiBuilder.Image(parent, "Creative", AdNetworkSettings.PlainBackground, layout == AdCreativeLayout.FullScreen ? 0 : 18);
        bg.RectTransform.Stretch();
        if (layout != AdCreativeLayout.FullScreen)
        {
            bg.ShadowColor = UiTheme.Shadow;
            bg.ShadowOffset = new Vector2(0, -6);
            bg.OutlineColor = new Color(1, 1, 1, 0.25f);
        }
        var o = bg.Object;
        Image picture;
        Text headline, tagline, actionText;
        Image action;
        // Each case must set all five widgets or the method does not compile. With the Left and
        // Center anchors a positive Y offset moves a piece up, whereas with Top and Bottom it is
        // an inset from that edge.
        switch (layout)
        {
            case AdCreativeLayout.Banner:
                picture = Picture(o, UiAnchor.Left, new Vector2(8, 0), new Vector2(112, 56));
                headline = Line(o, "Headline", 26, FontStyle.Bold, TextAnchor.LowerLeft, UiAnchor.Left, new Vector2(134, 12), new Vector2(430, 30));
                // About the middle, the headline's box spans -3 to 27 and this one -29 to -3, so
                // the two lines meet. Across, the text ends at 134 + 430 = 564 and the button
                // takes 170 + 14 = 184, so the banner needs a width of at least 748.
                tagline = Line(o, "Tagline", 20, FontStyle.Regular, TextAnchor.UpperLeft, UiAnchor.Left, new Vector2(134, -16), new Vector2(430, 26));
                (action, actionText) = Action(o, UiAnchor.Right, new Vector2(14, 0), new Vector2(170, 48), 24);
                break;
            case AdCreativeLayout.Rectangle:
                picture = Picture(o, UiAnchor.Top, new Vector2(0, 44), new Vector2(380, 150));
                headline = Line(o, "Headline", 36, FontStyle.Bold, TextAnchor.MiddleCenter, UiAnchor.Top, new Vector2(0, 200), new Vector2(390, 44));
                tagline = Line(o, "Tagline", 24, FontStyle.Regular, TextAnchor.MiddleCenter, UiAnchor.Top, new Vector2(0, 244), new Vector2(390, 32));
                (action, actionText) = Action(o, UiAnchor.Bottom, new Vector2(0, 16), new Vector2(240, 56), 26);
                break;
            // Serves FullScreen, and would also take a layout added to the enum without a case of
            // its own.
            default:
                picture = Picture(o, UiAnchor.Center, new Vector2(0, 150), new Vector2(1000, 500));
                headline = Line(o, "Headline", 84, FontStyle.Bold, TextAnchor.MiddleCenter, UiAnchor.Center, new Vector2(0, -170), new Vector2(1600, 100));
                tagline = Line(o, "Tagline", 42, FontStyle.Regular, TextAnchor.MiddleCenter, UiAnchor.Center, new Vector2(0, -250), new Vector2(1600, 56));
                (action, actionText) = Action(o, UiAnchor.Center, new Vector2(0, -360), new Vector2(440, 104), 44);
                break;
        }
        var badge = UiBuilder.Image(o, "Ad Badge", new Color(1f, 0.85f, 0.1f), 8);
        badge.RectTransform.Place(UiAnchor.TopLeft, layout == AdCreativeLayout.FullScreen ? new Vector2(40, 40) : new Vector2(6, 6), new Vector2(48, 28));
        badge.RaycastTarget = false;
        UiBuilder.Label(badge.Object, "Text", "Ad", 20, FontStyle.Bold).Color = new Color(0.1f, 0.1f, 0.1f);
        // The label's reference was not kept above, so it is fetched as the badge's first child; a
        // child added before it would be stretched instead.
        badge.Object.Children[0].GetComponent<RectTransform>()!.Stretch();
        return new AdCreativeCard(bg, picture, headline, tagline, action, actionText);
    }

    /// <summary>Shows <paramref name="creative"/>; the labels are only touched when it changes.</summary>
    public void Apply(AdCreative creative)
    {
        // Compares the instance, not the contents, which is enough because the record's properties
        // cannot be reassigned once it is built. An equal but separate creative is applied again,
        // which only repeats the work.
        if (ReferenceEquals(creative, _shown)) return;
        _shown = creative;
        _background.Color = creative.Background;
        _picture.Texture = creative.Picture;
        // Without a picture the area becomes a plain block in the accent colour, as with
        // AdCreative.Plain; with one, white leaves the texture's own colours untinted.
        _picture.Color = creative.Picture is null ? creative.Accent : Color.White;
        _headline.Content = creative.Headline;
        _tagline.Content = creative.Tagline;
        _action.Color = creative.Accent;
        _actionText.Content = creative.CallToAction;
    }

    private static Image Picture(SceneObject parent, UiAnchor anchor, Vector2 offset, Vector2 size)
    {
        var p = UiBuilder.Image(parent, "Picture", Color.White, 12);
        p.RectTransform.Place(anchor, offset, size);
        p.RaycastTarget = false;
        return p;
    }

    private static Text Line(SceneObject parent, string name, float size, FontStyle style, TextAnchor align, UiAnchor anchor, Vector2 offset, Vector2 box)
    {
        var t = UiBuilder.Label(parent, name, "", size, style, align);
        // The boxes are fixed while the length of a creative's text is not.
        t.ShrinkToFit = true;
        t.RectTransform.Place(anchor, offset, box);
        return t;
    }

    private static (Image, Text) Action(SceneObject parent, UiAnchor anchor, Vector2 offset, Vector2 size, float fontSize)
    {
        // A corner radius of half the height gives round ends, 24 for the banner's 48. The colour
        // holds only until Apply sets the accent.
        var pill = UiBuilder.Image(parent, "Call To Action", UiTheme.Primary, size.Y * 0.5f);
        pill.RectTransform.Place(anchor, offset, size);
        var text = UiBuilder.Label(pill.Object, "Text", "", fontSize, FontStyle.Bold);
        text.RectTransform.Stretch(6);
        return (pill, text);
    }
}
