using System.Numerics;
using Raylib_cs;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using EngineColor = Zorvik.Engine.Rendering.Color;
using EngineMaterial = Zorvik.Engine.Rendering.Material;
using EngineMesh = Zorvik.Engine.Rendering.Mesh;
using RaylibColor = Raylib_cs.Color;
using RaylibMaterial = Raylib_cs.Material;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// Draws one camera's view of the world's mesh renderers. Opaque surfaces that share a mesh and a material are
/// drawn in one instanced call (a track of a thousand boxes costs a handful of calls), then blob shadows, then
/// transparent surfaces back to front without writing depth, then particles. Objects on the "QRX-Night" layer are darkened.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>How bright the darkened layer is drawn, against 1 for every other layer.</summary>
    public const float NightBrightness = 0.3f;

    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(-0.4f, 1f, 0.5f));

    private readonly WorldShader _shader;
    private readonly GpuMeshes _meshes;
    private readonly GpuTextures _textures;
    private readonly Dictionary<(EngineMesh, EngineMaterial, bool), Batch> _batches = [];
    private readonly List<Batch> _opaque = [];
    private readonly List<(float Depth, EngineMesh Mesh, EngineMaterial Material, bool Night, Matrix4x4 Transform)> _transparent = [];
    private readonly List<(Vector3 Min, Vector3 Max)> _solidBounds = [];
    private readonly List<(Vector3 Min, Vector3 Max)> _casters = [];
    private readonly Batch _shadows = new();
    private readonly EngineMaterial _shadowMaterial;
    private RaylibMaterial _material;
    private readonly Texture2D _white;
    private readonly Batch _single = new();
    private readonly ParticleRenderer _particles;

    public SceneRenderer(WorldShader shader, GpuMeshes meshes, GpuTextures textures)
    {
        _shader = shader;
        _meshes = meshes;
        _textures = textures;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader.Shader;
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var softDisc = SoftDisc();
        _shadowMaterial = new EngineMaterial("blob shadow", new EngineColor(0f, 0f, 0f, 0.45f))
        {
            Unlit = true, Transparent = true, Texture = softDisc,
        };
        _particles = new ParticleRenderer(textures, softDisc);
    }

    /// <summary>Particles drawn in the last view.</summary>
    public int LastParticleCount => _particles.LastParticleCount;

    /// <summary>Number of draw calls of the last view, for the benchmark's read-out.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Draws <paramref name="camera"/>'s view into the current target of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public void Draw(World world, Camera camera, int width, int height)
    {
        LastDrawCalls = 0;
        var camTransform = camera.Transform;
        var camPosition = camTransform.Position;
        var camRotation = camTransform.Rotation;
        var camForward = Vector3.Transform(Vector3.UnitZ, camRotation);
        Collect(world, camera, camPosition, camRotation, width / (float)Math.Max(1, height));

        var view = CoordinateMirror.View(camPosition, camRotation);
        var projection = CoordinateMirror.Perspective(camera.FieldOfView, width / (float)Math.Max(1, height), camera.NearClip, camera.FarClip);
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        SetView(world, camPosition, camForward);
        // Near to far, batches and the instances in them, so hidden surfaces fail the depth test before shading.
        foreach (var batch in _opaque) batch.SortNearFirst();
        _opaque.Sort((a, b) => a.NearestDepth.CompareTo(b.NearestDepth));
        foreach (var batch in _opaque) DrawBatch(batch.Mesh!, batch.Material!, batch.Night, batch);
        DrawShadows();
        Rlgl.DisableDepthMask();
        _transparent.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        foreach (var item in _transparent)
        {
            _single.Count = 0;
            _single.Add(item.Transform, item.Depth);
            DrawBatch(item.Mesh, item.Material, item.Night, _single);
        }

        Rlgl.EnableDepthMask();
        Rlgl.DrawRenderBatchActive();
        _particles.Draw(world, camera, camPosition, camRotation);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    // Objects whose bounding sphere lies wholly outside the view are left out: the software renderer shades
    // every vertex of a draw on the calling thread, visible or not.
    private void Collect(World world, Camera camera, Vector3 camPosition, Quaternion camRotation, float aspect)
    {
        var camForward = Vector3.Transform(Vector3.UnitZ, camRotation);
        var camRight = Vector3.Transform(Vector3.UnitX, camRotation);
        var camUp = Vector3.Transform(Vector3.UnitY, camRotation);
        var tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var tanX = tanY * aspect;
        var slackX = MathF.Sqrt(1 + tanX * tanX);
        var slackY = MathF.Sqrt(1 + tanY * tanY);
        foreach (var batch in _opaque) batch.Count = 0;
        _opaque.Clear();
        _transparent.Clear();
        _solidBounds.Clear();
        _casters.Clear();
        var far = camera.FarClip;
        foreach (var renderer in world.Set<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh || renderer.Material is not { } material) continue;
            var go = renderer.GameObject;
            if (!go.ActiveInHierarchy || (camera.CullingMask & (1 << go.Layer)) == 0) continue;
            var localToWorld = renderer.Transform.LocalToWorldMatrix;
            var bounds = WorldBounds(mesh, localToWorld);
            var centre = (bounds.Min + bounds.Max) / 2;
            var radius = (bounds.Max - bounds.Min).Length() / 2;
            var depth = Vector3.Dot(centre - camPosition, camForward);
            if (renderer.CastsBlobShadow) _casters.Add(bounds);
            else if (!material.Transparent) _solidBounds.Add(bounds);
            if (depth < -radius || depth - radius > far) continue;
            var offset = centre - camPosition;
            if (MathF.Abs(Vector3.Dot(offset, camRight)) > depth * tanX + radius * slackX) continue;
            if (MathF.Abs(Vector3.Dot(offset, camUp)) > depth * tanY + radius * slackY) continue;

            var transform = Matrix4x4.Transpose(CoordinateMirror.ObjectToGl(localToWorld));
            var night = go.Layer == Layers.Night;
            if (material.Transparent)
            {
                _transparent.Add((depth, mesh, material, night, transform));
                continue;
            }

            var key = (mesh, material, night);
            if (!_batches.TryGetValue(key, out var batch))
            {
                batch = new Batch { Mesh = mesh, Material = material, Night = night };
                _batches.Add(key, batch);
            }

            if (batch.Count == 0) _opaque.Add(batch);
            batch.Add(transform, depth);
        }

        if (_batches.Count > 4 * Math.Max(64, _opaque.Count)) PruneBatches();
    }

    // Batches of meshes or materials that went away are dropped now and then, so the table does not grow without end.
    private void PruneBatches()
    {
        foreach (var key in _batches.Where(kv => kv.Value.Count == 0).Select(kv => kv.Key).ToList()) _batches.Remove(key);
    }

    private void SetView(World world, Vector3 camPosition, Vector3 camForward)
    {
        var settings = world.RenderSettings;
        Vector3 lightDirection = DefaultLightDirection;
        Vector3 lightColor = new(0.9f);
        foreach (var light in world.Set<Light>())
        {
            lightDirection = -light.Transform.Forward;
            lightColor = Rgb(light.Color) * light.Intensity;
            break;
        }

        var curve = CurvedWorld.ActiveIn(world) is { } c ? new Vector4(c.XBend, c.YBend, c.XBias, c.YBias) : Vector4.Zero;
        _shader.SetView(
            CoordinateMirror.PointToGl(camPosition),
            CoordinateMirror.PointToGl(camForward),
            curve,
            Vector3.Normalize(CoordinateMirror.PointToGl(lightDirection)),
            lightColor,
            Rgb(settings.AmbientLight),
            Rgb(settings.FogColor),
            new Vector3(settings.FogStartDistance, settings.FogEndDistance, settings.Fog ? 1f : 0f));
    }

    private void DrawBatch(EngineMesh mesh, EngineMaterial material, bool night, Batch batch)
    {
        if (batch.Count == 0 || _meshes.Get(mesh) is not { } gpuMesh) return;
        var texture = material.Texture is { } t ? _textures.Get(t) : _white;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        var color = material.Color;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = new RaylibColor(color.R8, color.G8, color.B8, color.A8);
        _shader.SetSurface(Rgb(material.Emission), material.Unlit, night ? NightBrightness : 1f);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        fixed (Matrix4x4* transforms = batch.Transforms)
        {
            Raylib.DrawMeshInstanced(gpuMesh, _material, transforms, batch.Count);
        }

        LastDrawCalls++;
    }

    // Each caster gets a soft disc on the highest solid top below it (within 50 units), sized by its footprint
    // and fading as it rises.
    private void DrawShadows()
    {
        if (_casters.Count == 0) return;
        _shadows.Count = 0;
        foreach (var (min, max) in _casters)
        {
            var centre = (min + max) / 2;
            float? ground = null;
            foreach (var (smin, smax) in _solidBounds)
            {
                if (centre.X < smin.X || centre.X > smax.X || centre.Z < smin.Z || centre.Z > smax.Z) continue;
                if (smax.Y > min.Y + 0.05f || smax.Y < min.Y - 50f) continue;
                if (ground is null || smax.Y > ground) ground = smax.Y;
            }

            if (ground is not { } y) continue;
            var fade = Math.Clamp(1f - (min.Y - y) / 6f, 0.2f, 1f);
            var size = MathF.Max(max.X - min.X, max.Z - min.Z) * 1.3f * fade;
            var local = Matrix4x4.CreateScale(size * 0.1f, 1f, size * 0.1f) * Matrix4x4.CreateTranslation(centre.X, y + 0.03f, centre.Z);
            _shadows.Add(Matrix4x4.Transpose(CoordinateMirror.ObjectToGl(local)), 0f);
        }

        Rlgl.DisableDepthMask();
        DrawBatch(EngineMesh.Primitive(PrimitiveShape.Plane), _shadowMaterial, false, _shadows);
        Rlgl.EnableDepthMask();
    }

    private static (Vector3 Min, Vector3 Max) WorldBounds(EngineMesh mesh, Matrix4x4 localToWorld)
    {
        var (centre, size) = mesh.Bounds;
        var half = size / 2;
        var worldCentre = Vector3.Transform(centre, localToWorld);
        // Extent of a transformed box: the absolute matrix applied to the half size.
        var extent = new Vector3(
            MathF.Abs(localToWorld.M11) * half.X + MathF.Abs(localToWorld.M21) * half.Y + MathF.Abs(localToWorld.M31) * half.Z,
            MathF.Abs(localToWorld.M12) * half.X + MathF.Abs(localToWorld.M22) * half.Y + MathF.Abs(localToWorld.M32) * half.Z,
            MathF.Abs(localToWorld.M13) * half.X + MathF.Abs(localToWorld.M23) * half.Y + MathF.Abs(localToWorld.M33) * half.Z);
        return (worldCentre - extent, worldCentre + extent);
    }

    private static Texture SoftDisc()
    {
        const int size = 64;
        var texture = new Texture(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = new Vector2(x + 0.5f - size / 2f, y + 0.5f - size / 2f).Length() / (size / 2f);
                texture.SetPixel(x, y, new EngineColor(1f, 1f, 1f, MathF.Pow(Math.Clamp(1f - d, 0f, 1f), 0.8f)));
            }
        }

        return texture;
    }

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        _material.Shader = default;
        // The material's maps belong to raylib; its shader is the world shader, released by its owner.
        Raylib.MemFree(_material.Maps);
    }

    /// <summary>Transforms (already in raylib's layout) of one mesh and material for one instanced draw.</summary>
    private sealed class Batch
    {
        public EngineMesh? Mesh;
        public EngineMaterial? Material;
        public bool Night;
        public Matrix4x4[] Transforms = new Matrix4x4[16];
        public float[] Depths = new float[16];
        public int Count;

        public float NearestDepth => Count == 0 ? float.MaxValue : Depths[0];

        public void Add(Matrix4x4 transform, float depth)
        {
            if (Count == Transforms.Length)
            {
                Array.Resize(ref Transforms, Count * 2);
                Array.Resize(ref Depths, Count * 2);
            }

            Depths[Count] = depth;
            Transforms[Count++] = transform;
        }

        public void SortNearFirst() => Array.Sort(Depths, Transforms, 0, Count);
    }
}
