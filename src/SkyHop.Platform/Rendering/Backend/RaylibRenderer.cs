using Raylib_cs;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Rendering.Backend;

/// <summary>
/// Draws an engine's world through raylib: the visible meshes of the main camera with the lit shader, opaque near to
/// far, then the sky behind them, then translucent ones far to near (additive light among them). Needs an open window; create it after InitWindow and dispose it
/// before CloseWindow.
/// </summary>
public sealed unsafe partial class RaylibRenderer : IDisposable
{
    private readonly Engine _engine;
    private readonly LitShader _shader;
    private readonly FrameClear _clear;
    private readonly FlatColorShader _flat;
    private readonly RendererTuning _tuning;
    // Only where the tuning hands the world over mid-frame.
    private readonly DrawHandOff? _handOff;
    private readonly List<Mesh> _uploaded = new();
    private readonly RenderList _list = new();
    private Raylib_cs.Material _material;
    private int _seenLoadCount = -1;
    private int _framesToCompilerRelease;
    private int _seenRenderersAdded = -1;
    private bool _additiveBlend;
    private readonly List<MeshRenderer> _found = new();

    public RaylibRenderer(Engine engine, RendererTuning tuning)
    {
        _engine = engine;
        _tuning = tuning;
        _shader = new LitShader();
        _clear = new FrameClear(engine.Log);
        _flat = new FlatColorShader();
        if (tuning.HandOffMidFrame) _handOff = new DrawHandOff(engine.Log);
        if (!_flat.IsValid) engine.Log.Error("The flat colour shader did not compile; painting the sky with raylib's own.");
        _material = Raylib.LoadMaterialDefault();
        if (_shader.IsValid) _material.Shader = _shader.Shader;
        else engine.Log.Error("The world shader did not compile; drawing the world unlit.");
    }

    /// <summary>Meshes drawn in the last frame, and renderers culled by the view test.</summary>
    public int DrawnCount { get; private set; }
    public int CulledCount => _list.CulledCount;

    /// <summary>
    /// Clears to the sky and draws the world through the main camera; false (after clearing to the sky colour)
    /// when the scene has no active camera.
    /// </summary>
    public bool Draw(int width, int height)
    {
        if (_engine.Scenes.LoadCount != _seenLoadCount)
        {
            _seenLoadCount = _engine.Scenes.LoadCount;
            ReleaseUnusedMeshes();
            _framesToCompilerRelease = 1;
        }
        // A new scene's shader variants are compiled by the end of its first frame.
        else if (_framesToCompilerRelease > 0 && --_framesToCompilerRelease == 0 && _tuning.ReleaseCompilerPages)
            ShaderCompilerPages.ReleaseInBackground();
        if (_engine.Renderables.RenderersAdded != _seenRenderersAdded)
        {
            _seenRenderersAdded = _engine.Renderables.RenderersAdded;
            UploadAhead();
        }
        var settings = _engine.Render;
        var camera = _engine.Renderables.MainCamera();
        if (camera is null || width <= 0 || height <= 0)
        {
            Raylib.ClearBackground(RaylibColors.From(settings.SkyColor));
            DrawnCount = 0;
            return false;
        }
        var quality = _engine.Quality;
        var view = camera.ViewFor(width / (float)height, quality.ViewDistanceScale);
        _list.Build(_engine.Renderables, view, quality.DetailDistanceScale);
        float fog = quality.FogDensityFor(settings.FogDensity, camera.FarClip * quality.ViewDistanceScale);
        DrawWorld(settings, fog, view, _list.Opaque, _list.Translucent, width, height);
        // The interface goes on top of a world already being shaded.
        _handOff?.HandOff();
        DrawnCount = _list.OpaqueCount + _list.TranslucentCount;
        return true;
    }

    private void DrawWorld(RenderSettings settings, float fogDensity, in ViewProjection view, ReadOnlySpan<DrawItem> opaque,
        ReadOnlySpan<DrawItem> translucent, int width, int height)
    {
        SkyPainter.Clear(_clear, settings, view, height);
        BeginWorld(view);
        _shader.SetFrame(settings, fogDensity, view.Position);
        // Opaque meshes replace what is under them: blending them would only add a read of every pixel they cover.
        Rlgl.DisableColorBlend();
        long opaqueTriangles = DrawHandOff.Triangles(opaque);
        int early = DrawHandOff.EarlyAfter(opaque, opaqueTriangles);
        for (int i = 0; i < opaque.Length; i++)
        {
            DrawItem(opaque[i]);
            if (i == early) HandOffSoFar();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        SkyPainter.PaintBehindWorld(settings, view, width, height, _flat);
        if (DrawHandOff.BeforeTranslucent(opaqueTriangles, DrawHandOff.Triangles(translucent))) HandOffSoFar();
        Rlgl.DisableDepthMask();
        foreach (ref readonly var item in translucent) DrawItem(item);
        if (_additiveBlend)
        {
            _additiveBlend = false;
            Rlgl.SetBlendMode(BlendMode.Alpha);
        }
        Rlgl.EnableDepthMask();
        EndWorld();
    }

    private void HandOffSoFar()
    {
        if (_handOff is null) return;
        Rlgl.DrawRenderBatchActive();
        _handOff.HandOff();
    }

    private static void BeginWorld(in ViewProjection view)
    {
        Rlgl.DrawRenderBatchActive();
        // Row-vector System.Numerics matrices have OpenGL's column-major memory layout, so they load as they are.
        var projection = view.Projection;
        var modelView = view.View;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(&projection.M11);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(&modelView.M11);
        Rlgl.EnableDepthTest();
        // Left-handed world: outward faces come out clockwise on screen, so cull the counter-clockwise ones.
        Rlgl.SetCullFace(0);
    }

    private static void EndWorld()
    {
        // Flush batched shapes while front culling still holds, then restore raylib's defaults.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
    }

    /// <summary>
    /// Uploads the meshes of every renderer, shown or not, and their coarser versions, when renderers were added: a
    /// prop coming into view or a terrain chunk switching detail mid-flight then finds its mesh on the GPU already.
    /// </summary>
    private void UploadAhead()
    {
        _engine.FindComponents(_found, includeInactive: true);
        foreach (var r in _found)
        {
            if (r.Mesh is { } mesh) GpuFor(mesh);
            if (r.Lods is { } lods) foreach (var lod in lods) GpuFor(lod.Mesh);
        }
        _found.Clear();
    }

    private GpuMesh GpuFor(Mesh mesh)
    {
        if (mesh.BackendHandle is GpuMesh gpu) return gpu;
        gpu = GpuMesh.Upload(mesh);
        mesh.BackendHandle = gpu;
        _uploaded.Add(mesh);
        return gpu;
    }

    private void DrawItem(in DrawItem item)
    {
        var gpu = GpuFor(item.Mesh);
        _shader.SetUnlitShare(item.Material.UnlitShare);
        bool additive = item.Material.Additive;
        _shader.SetAdditive(additive);
        // Additive light comes only in the translucent pass, where blending is on; raylib flushes its batch on a change.
        if (additive != _additiveBlend)
        {
            _additiveBlend = additive;
            Rlgl.SetBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
        }
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColors.From(item.Material.Color);
        bool doubleSided = item.Material.DoubleSided;
        if (doubleSided) Rlgl.DisableBackfaceCulling();
        // raylib reads its matrices transposed relative to System.Numerics.
        Raylib.DrawMesh(gpu.Handle, _material, System.Numerics.Matrix4x4.Transpose(item.World));
        if (doubleSided) Rlgl.EnableBackfaceCulling();
    }

    /// <summary>After a scene load, frees the GPU copies of meshes that no renderer holds any more.</summary>
    private void ReleaseUnusedMeshes()
    {
        if (_uploaded.Count == 0) return;
        var live = new HashSet<Mesh>();
        foreach (var r in _engine.FindComponents<MeshRenderer>(includeInactive: true))
        {
            if (r.Mesh is not null) live.Add(r.Mesh);
            if (r.Lods is { } lods) foreach (var lod in lods) live.Add(lod.Mesh);
        }
        _uploaded.RemoveAll(m =>
        {
            if (live.Contains(m)) return false;
            Release(m);
            return true;
        });
    }

    private static void Release(Mesh m)
    {
        if (m.BackendHandle is GpuMesh gpu) gpu.Unload();
        m.BackendHandle = null;
    }

    public void Dispose()
    {
        foreach (var m in _uploaded) Release(m);
        _uploaded.Clear();
        _shader.Dispose();
        _flat.Dispose();
    }
}
