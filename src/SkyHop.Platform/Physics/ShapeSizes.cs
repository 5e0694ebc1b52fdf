namespace SkyHop.Platform.Physics;

/// <summary>Checks on shape dimensions before they reach the physics library, which rejects zero and non-finite sizes.</summary>
internal static class ShapeSizes
{
    public static bool ArePositive(params ReadOnlySpan<float> sizes)
    {
        foreach (float s in sizes)
            if (!(s > 1e-6f) || !float.IsFinite(s)) return false;
        return true;
    }
}
