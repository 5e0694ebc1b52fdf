/*
 * Turns float colours into raylib's 8-bit ones, scaling by 255.
 */
using System.Numerics;

namespace SkyHop.Platform.Rendering.Backend;

internal static class RaylibColors
{
    public static Raylib_cs.Color From(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Raylib_cs.Color From(Vector3 rgb) => new(Byte(rgb.X), Byte(rgb.Y), Byte(rgb.Z), (byte)255);

    /// <summary>
    /// Clamping before the cast stops wrap-around: 1.2 gives 306, then 255.
    /// </summary>
    private static byte Byte(float v) => (byte)System.Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
