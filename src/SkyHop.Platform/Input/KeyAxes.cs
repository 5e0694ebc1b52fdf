namespace SkyHop.Platform.Input;

/// <summary>The desktop mapping's four key pairs as axis values, each −1..1: raw, or after the input layer's key response.</summary>
public struct KeyAxes
{
    /// <summary>A / D: the on-screen stick's left/right ("Horizontal").</summary>
    public float Horizontal;
    /// <summary>S / W: the on-screen stick's forward/back ("Vertical").</summary>
    public float Vertical;
    /// <summary>← / →: the device tilt's x ("Mouse X").</summary>
    public float TiltX;
    /// <summary>↓ / ↑: the device tilt's y ("Mouse Y").</summary>
    public float TiltY;

    public const int Count = 4;

    /// <summary>The pair at <paramref name="index"/>, in the order above.</summary>
    public float this[int index]
    {
        readonly get => index switch { 0 => Horizontal, 1 => Vertical, 2 => TiltX, _ => TiltY };
        set
        {
            switch (index)
            {
                case 0: Horizontal = value; break;
                case 1: Vertical = value; break;
                case 2: TiltX = value; break;
                default: TiltY = value; break;
            }
        }
    }

    /// <summary>The index of the pair that feeds the named axis, or −1.</summary>
    public static int IndexOf(string axis) => axis switch
    {
        InputNames.Horizontal => 0,
        InputNames.Vertical => 1,
        InputNames.MouseX => 2,
        InputNames.MouseY => 3,
        _ => -1,
    };
}
