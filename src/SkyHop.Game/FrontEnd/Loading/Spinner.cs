using System.Numerics;
using SkyHop.Platform.Core;

namespace SkyHop.Game.FrontEnd.Loading;

/// <summary>The spinners' turn: about own Z, clockwise on screen, until the rotation's z part drops to −0.85.</summary>
public static class Spinner
{
    /// <summary>100 × z of the world rotation at which the spin counts as done.</summary>
    public const float Threshold = -85f;

    /// <summary>Turns the spinner one frame, or returns true (without turning) once it is past its end angle.</summary>
    public static bool TurnUntilPast(Transform spinner, float degreesPerSecond, float deltaTime)
    {
        if (100f * spinner.Rotation.Z > Threshold)
        {
            spinner.Rotate(Vector3.UnitZ, -(degreesPerSecond * deltaTime), Space.Self);
            return false;
        }
        return true;
    }
}
