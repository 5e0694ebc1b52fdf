namespace SkyHop.Platform.Rendering;

/// <summary>
/// The frame's visible meshes: active renderers with a mesh and a material whose bounding sphere touches the view.
/// Opaque ones are sorted near to far (cheaper for a software rasterizer), translucent ones far to near (so they blend
/// right). The buffers are kept between frames, so a steady scene builds its list without allocating.
/// </summary>
public sealed class RenderList
{
    private DrawItem[] _opaque = new DrawItem[256];
    private float[] _opaqueKeys = new float[256];
    private DrawItem[] _translucent = new DrawItem[32];
    private float[] _translucentKeys = new float[32];

    public int OpaqueCount { get; private set; }
    public int TranslucentCount { get; private set; }

    /// <summary>Renderers skipped by the view test in the last build.</summary>
    public int CulledCount { get; private set; }

    public ReadOnlySpan<DrawItem> Opaque => _opaque.AsSpan(0, OpaqueCount);
    public ReadOnlySpan<DrawItem> Translucent => _translucent.AsSpan(0, TranslucentCount);

    /// <summary>
    /// Collects what <paramref name="view"/> sees; a mesh switches to its coarser stand-ins at their distances times
    /// <paramref name="detailScale"/>.
    /// </summary>
    public void Build(RenderRegistry registry, in ViewProjection view, float detailScale = 1f)
    {
        OpaqueCount = TranslucentCount = CulledCount = 0;
        var frustum = new Frustum(view.ViewProj);
        var eye = view.Position;
        var renderers = registry.Renderers;
        // Indexed, not foreach: enumerating through the interface would allocate every frame.
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh is not { } mesh || r.SharedMaterial is not { } material) continue;
            var world = r.Transform.LocalToWorld;
            var sphere = mesh.Bounds.Transformed(world);
            if (!frustum.Intersects(sphere))
            {
                CulledCount++;
                continue;
            }
            float d = System.Numerics.Vector3.DistanceSquared(eye, sphere.Center);
            var item = new DrawItem { Mesh = r.Lods is { } lods ? ForDistance(mesh, lods, (MathF.Sqrt(d) - sphere.Radius) / detailScale) : mesh, Material = material, World = world };
            if (material.IsTranslucent) Append(ref _translucent, ref _translucentKeys, TranslucentCount++, item, -d);
            else Append(ref _opaque, ref _opaqueKeys, OpaqueCount++, item, d);
        }
        Array.Sort(_opaqueKeys, _opaque, 0, OpaqueCount);
        Array.Sort(_translucentKeys, _translucent, 0, TranslucentCount);
    }

    private static Mesh ForDistance(Mesh mesh, MeshLod[] lods, float distance)
    {
        for (int i = lods.Length - 1; i >= 0; i--)
            if (distance >= lods[i].FromDistance) return lods[i].Mesh;
        return mesh;
    }

    private static void Append(ref DrawItem[] items, ref float[] keys, int at, in DrawItem item, float key)
    {
        if (at == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref keys, keys.Length * 2);
        }
        items[at] = item;
        keys[at] = key;
    }
}
