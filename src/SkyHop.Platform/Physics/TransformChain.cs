using SkyHop.Platform.Core;

namespace SkyHop.Platform.Physics;

/// <summary>A number that changes whenever code writes the transform of an object or of any of its ancestors.</summary>
internal static class TransformChain
{
    public static int Version(Transform transform)
    {
        int sum = 0;
        for (var t = transform; t is not null; t = t.Parent) sum = unchecked(sum * 31 + t.Version);
        return sum;
    }
}
