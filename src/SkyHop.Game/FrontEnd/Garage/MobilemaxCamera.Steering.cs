using System.Numerics;
using SkyHop.Platform.Input;
using SkyHop.Platform.Math;
using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd.Garage;

public sealed partial class MobilemaxCamera
{
    /// <summary>Share of the distance one wheel notch zooms, per unit of <see cref="zoomRate"/>.</summary>
    public const float WheelZoomPerNotch = 0.01f;

    /// <summary>Share of the distance a held zoom key zooms per second, per unit of <see cref="zoomRate"/>.</summary>
    public const float KeyZoomPerSecond = 0.06f;

    /// <summary>Turn rate of a fully pushed right stick, degrees per second (yaw, pitch).</summary>
    public static readonly Vector2 PadOrbitRate = new(90f, 50f);

    /// <summary>The right stick's orbit this frame in degrees (yaw, pitch), shaped by the pad's dead zone; while the zoom keys may act.</summary>
    private Vector2 PadOrbit(InputSystem input)
    {
        var raw = input.Current;
        if (!raw.GamepadConnected || !ZoomKeysAct) return Vector2.Zero;
        var stick = new Vector2(DesktopMapping.Stick(raw.GamepadAxes[2]), DesktopMapping.Stick(raw.GamepadAxes[3]));
        return stick * PadOrbitRate * Engine.Time.DeltaTime;
    }

    private bool ZoomKeysAct => keyZoomWhile is null || keyZoomWhile.ActiveInHierarchy;

    /// <summary>Distance change asked for this frame by the wheel and the zoom keys; positive moves away.</summary>
    private float ZoomInput(InputSystem input)
    {
        float change = 0f;
        float wheel = input.ScrollWheel;
        if (wheel != 0f && !Engine.Ui.IsPointerOverElement(UiSystem.MousePointerId))
            change -= wheel * zoomRate * WheelZoomPerNotch;
        if (ZoomKeysAct)
        {
            float dt = Engine.Time.DeltaTime;
            if (input.GetKey(Key.Equal) || input.GetKey(Key.Up) || input.GetPadButton(GamepadButton.RightBumper)) change -= dt * zoomRate * KeyZoomPerSecond;
            if (input.GetKey(Key.Minus) || input.GetKey(Key.Down) || input.GetPadButton(GamepadButton.LeftBumper)) change += dt * zoomRate * KeyZoomPerSecond;
        }
        return change;
    }

    /// <param name="freeSteer">The wheel, keys, pad, secondary button or an unfinished zoom move the camera even without a finger.</param>
    private void Steer(InputSystem input, float zoom, Vector2 stick, bool freeSteer)
    {
        if (stick != Vector2.Zero)
        {
            xDeg += stick.X;
            // Stick y grows downwards: pushing up lowers the eye, as a finger moving up does.
            yDeg = RotateAroundCarMine.ClampAngle(yDeg + stick.Y, yMinLimit, yMaxLimit);
            freeSteer = true;
        }
        desiredDistance += zoom * MathF.Abs(desiredDistance);
        int count = input.TouchCount;
        int processed = 0;
        for (int n = 0; n < count; n++)
        {
            var touch = input.GetTouch(n);
            // A finger on a button works the button, not the camera.
            if (Engine.Ui.IsPointerOverElement(touch.FingerId)) continue;
            processed++;
            if (count == 2) Pinch(input);
            if (count == 1 && touch.Phase == TouchPhase.Moved) Orbit(touch);
            Follow(drift: true);
        }
        if (processed == 0 && (zoom != 0f || freeSteer)) Follow(drift: false);
    }

    private void Pinch(InputSystem input)
    {
        var t0 = input.GetTouch(0);
        var t1 = input.GetTouch(1);
        float before = ((t0.Position - t0.DeltaPosition) - (t1.Position - t1.DeltaPosition)).Length();
        float now = (t0.Position - t1.Position).Length();
        desiredDistance += (before - now) * Engine.Time.DeltaTime * zoomRate * 0.0025f * MathF.Abs(desiredDistance);
    }

    private void Orbit(Touch touch)
    {
        // Window pixels grow downwards; the orbit reads a finger moving up as positive.
        var d = new Vector2(touch.DeltaPosition.X, -touch.DeltaPosition.Y);
        xDeg += d.X * xSpeed * 0.002f;
        yDeg -= d.Y * ySpeed * 0.002f;
        yDeg = RotateAroundCarMine.ClampAngle(yDeg, yMinLimit, yMaxLimit);
    }

    /// <summary>Turns and moves the camera towards the aimed rotation and distance, smoothed by <see cref="zoomDampening"/>.</summary>
    private void Follow(bool drift)
    {
        float dt = Engine.Time.DeltaTime;
        float t = Angles.Clamp01(dt * zoomDampening);
        desiredRotation = Rotation.FromEuler(yDeg, xDeg, 0f);
        currentRotation = Transform.Rotation;
        rotation = Quaternion.Lerp(currentRotation, desiredRotation, t);
        Transform.Rotation = rotation;
        if (Engine.Input.GetMouseButton(1)) Pan();
        desiredDistance = System.Math.Clamp(desiredDistance, minDistance, maxDistance);
        currentDistance += (desiredDistance - currentDistance) * t;
        var pivot = target!.Position;
        position = pivot - Vector3.Transform(Vector3.UnitZ, rotation) * currentDistance - targetOffset;
        Transform.Position = position;
        if (drift) Transform.RotateAround(pivot, Vector3.UnitY, dt * SteeringDrift);
    }

    private void Pan()
    {
        var input = Engine.Input;
        // Window pixels grow downwards; the pan reads the pointer with Y up.
        var pointer = new Vector3(input.PointerPosition.X, -input.PointerPosition.Y, 0f);
        if (input.GetMouseButtonDown(1))
        {
            FirstPosition = pointer;
            lastOffset = targetOffset;
        }
        SecondPosition = pointer;
        delta = SecondPosition - FirstPosition;
        var offset = lastOffset + Transform.Right * (delta.X * 0.003f) + Transform.Up * (delta.Y * 0.003f);
        float length = offset.Length();
        targetOffset = length > maxPanOffset ? offset * (maxPanOffset / length) : offset;
    }
}
