using System.Numerics;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;
using SkyHop.Platform.UI.Events;

namespace SkyHop.Game.Flight;

/// <summary>
/// The drag joystick: a container image whose first child is the knob. Pressing or dragging inside the container
/// (a finger, or the primary mouse button on a desktop) gives a direction of length at most 1, moves the knob a third
/// of the container's size that way and reports it to the input layer, which feeds the "Horizontal" and "Vertical"
/// axes from it; releasing recentres all of it.
/// </summary>
public class VJHandler : UiComponent, IPointerDownHandler, IDragHandler, IPointerUpHandler, IOnScreenStick
{
    /// <summary>The container image on this object, taken at scene start.</summary>
    public Image? jsContainer;
    /// <summary>The knob: the image on this object's first child, taken at scene start.</summary>
    public Image? joystick;
    /// <summary>Current drag direction: X and Y in −1..1 with a length of at most 1, Z always 0; zero when not dragged.</summary>
    public Vector3 InputDirection;
    /// <summary>Whether the input layer steers the named axes the aircraft reads with this stick.</summary>
    public bool feedAxes = true;

    protected override void OnStart()
    {
        jsContainer = GetComponent<Image>();
        joystick = Object.Children.Count > 0 ? Object.Children[0].GetComponent<Image>() : null;
        InputDirection = Vector3.Zero;
    }

    public void OnPointerDown(PointerEventData eventData) => OnDrag(eventData);

    public void OnDrag(PointerEventData eventData)
    {
        var container = jsContainer!.RectTransform;
        var size = container.Size;
        // A collapsed container has no inside to map; the stick keeps what it had.
        if (!(size.X > 0f && size.Y > 0f)) return;
        container.ScreenPointToLocalPoint(eventData.Position, out var local);
        // Local points are measured from the pivot; shifting by the pivot maps the whole rectangle onto −1..1.
        var pivot = container.Pivot;
        float x = 2f * (local.X / size.X + pivot.X) - 1f;
        float y = 2f * (local.Y / size.Y + pivot.Y) - 1f;
        var direction = new Vector3(x, y, 0f);
        if (direction.LengthSquared() > 1f) direction = Vector3.Normalize(direction);
        InputDirection = direction;
        joystick!.RectTransform.AnchoredPosition = new Vector2(direction.X * size.X / 3f, direction.Y * size.Y / 3f);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        InputDirection = Vector3.Zero;
        joystick!.RectTransform.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The drag's X while dragged sideways, else the device's "Horizontal" axis.</summary>
    public float Horizontal() => InputDirection.X != 0f ? InputDirection.X : Engine.Input.GetDeviceAxis(InputNames.Horizontal);

    /// <summary>The drag's Y while dragged up or down, else the device's "Vertical" axis.</summary>
    public float Vertical() => InputDirection.Y != 0f ? InputDirection.Y : Engine.Input.GetDeviceAxis(InputNames.Vertical);

    // A stick that does not feed the axes reads as let go to the input layer.
    Vector2 IOnScreenStick.Direction => feedAxes ? new Vector2(InputDirection.X, InputDirection.Y) : Vector2.Zero;

    protected override void OnActivated() => Engine.Input.AttachStick(this);

    // A stick hidden or removed in mid-drag gets no pointer up; it must not leave the aircraft steering.
    protected override void OnDeactivated()
    {
        Engine.Input.DetachStick(this);
        if (InputDirection == Vector3.Zero) return;
        InputDirection = Vector3.Zero;
        if (joystick is not null) joystick.RectTransform.AnchoredPosition = Vector2.Zero;
    }
}
