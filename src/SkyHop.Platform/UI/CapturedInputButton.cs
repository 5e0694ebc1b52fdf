using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.Rendering;

namespace SkyHop.Platform.UI;

/// <summary>
/// A button for screens that hold the input (<see cref="Input.InputSystem.Capture"/>) and so read keys and the pointer
/// themselves: a picture, a caption and a hit test.
/// </summary>
public sealed class CapturedInputButton
{
    private readonly Image _image;

    public CapturedInputButton(SceneObject parent, string name, string caption, UiAnchor anchor, Vector2 offset, Vector2 size, Color color, float fontSize = 40)
    {
        _image = UiBuilder.Image(parent, name, color, System.Math.Min(28f, size.Y * 0.5f));
        _image.ShadowColor = UiTheme.Shadow;
        _image.ShadowOffset = new Vector2(0, -6);
        _image.RectTransform.Place(anchor, offset, size);
        Caption = UiBuilder.Label(_image.Object, "Caption", caption, fontSize, FontStyle.Bold);
        Caption.RectTransform.Stretch(8);
    }

    public Text Caption { get; }

    public SceneObject Object => _image.Object;

    public bool Visible
    {
        get => _image.Object.ActiveSelf;
        set => _image.Object.SetActive(value);
    }

    /// <summary>The keyboard's choice: drawn with a bright ring.</summary>
    public bool Focused
    {
        set
        {
            _image.OutlineColor = value ? Color.White : Color.Clear;
            _image.OutlineWidth = value ? 6f : 2f;
        }
    }

    /// <summary>True in the frame the captured pointer went down on this (visible) button.</summary>
    public bool Pressed(InputSystem input) =>
        Visible && input.CapturedPointerPressed() && _image.RectTransform.ContainsScreenPoint(input.CapturedFrame.PointerPosition);
}
