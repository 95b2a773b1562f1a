using System.Numerics;
using Raylib_cs;
using Zorvik.Desktop.Text;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using EngineColor = Zorvik.Engine.Rendering.Color;
using EngineMaterial = Zorvik.Engine.Rendering.Material;
using EngineMesh = Zorvik.Engine.Rendering.Mesh;
using EngineTexture = Zorvik.Engine.Rendering.Texture;
using RaylibColor = Raylib_cs.Color;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// Draws one camera's view of the world's mesh renderers. Objects are gathered by look (texture, emission, lit
/// or not, layer brightness) rather than by material, because the material's colour travels with each vertex:
/// a track of a thousand boxes in a dozen colours is one or two draws. Opaque surfaces go first, nearest first
/// so hidden pixels fail the depth test before they are shaded; then blob shadows; then transparent surfaces
/// back to front without writing depth, text meshes among them; then particles. Objects on the layers the
/// world's render settings dim are darkened.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(-0.4f, 1f, 0.5f));

    private readonly WorldShader _plain = WorldShader.LoadShipped(textured: false);
    private readonly WorldShader _textured = WorldShader.LoadShipped(textured: true);
    private readonly MeshSources _meshes;
    private readonly GpuTextures _textures;
    private readonly VertexStream _stream = new();
    private readonly Dictionary<Look, int> _lookIndex = [];
    private readonly List<Look> _looks = [];
    private readonly List<float> _nearestOfLook = [];
    private readonly List<Placed> _opaque = [];
    private readonly List<Placed> _transparent = [];
    private readonly List<Placed> _shadows = [];
    private readonly List<(Vector3 Min, Vector3 Max)> _solidBounds = [];
    private readonly List<(Vector3 Min, Vector3 Max)> _casters = [];
    private readonly DrawOrder _order = new();
    private readonly Func<Placed, double> _opaqueKey;
    private readonly MeshGeometry _shadowPlane;
    private readonly MeshGeometry _quad;
    private readonly TextMeshPictures _texts;
    private readonly EngineTexture _softDisc;
    private readonly Texture2D _white;
    private readonly ParticleRenderer _particles;

    public SceneRenderer(MeshSources meshes, GpuTextures textures, LabelPainter painter)
    {
        _meshes = meshes;
        _textures = textures;
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _softDisc = SoftDisc();
        _shadowPlane = meshes.Get(EngineMesh.Primitive(PrimitiveShape.Plane))!;
        _quad = meshes.Get(EngineMesh.Primitive(PrimitiveShape.Quad))!;
        _texts = new TextMeshPictures(painter);
        // Looks whose nearest object is nearer go first, and within a look the nearer objects.
        _opaqueKey = item => _nearestOfLook[item.Look] * DrawOrder.LookSpan + item.Look * DrawOrder.DepthSpan + item.Depth;
        _particles = new ParticleRenderer(textures, _softDisc);
    }

    /// <summary>Particles drawn in the last view.</summary>
    public int LastParticleCount => _particles.LastParticleCount;

    /// <summary>Draw calls of the last view's surfaces, for the benchmark's read-out.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Triangles of the last view's surfaces that faced the camera and were drawn.</summary>
    public int LastTriangles { get; private set; }

    /// <summary>Where the next views' triangles are also copied, while set (the frame benchmark's read-out).</summary>
    public FrameGeometry? Capture
    {
        get => _stream.Capture;
        set => _stream.Capture = value;
    }

    /// <summary>Starts a frame: the stream's meshes are written afresh from here on.</summary>
    public void BeginFrame()
    {
        _stream.BeginFrame();
        _texts.BeginFrame();
    }

    /// <summary>Draws <paramref name="camera"/>'s view into the current target of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public void Draw(World world, Camera camera, int width, int height)
    {
        var drawCalls = _stream.DrawCalls;
        var triangles = _stream.Triangles;
        var camTransform = camera.Transform;
        var camPosition = camTransform.Position;
        var camRotation = camTransform.Rotation;
        var aspect = width / (float)Math.Max(1, height);
        var curve = CurvedWorld.ActiveIn(world) is { } c ? new Vector4(c.XBend, c.YBend, c.XBias, c.YBias) : Vector4.Zero;
        Collect(world, camera, new ViewVolume(camPosition, camRotation, camera.FieldOfView, aspect, camera.FarClip, curve));

        var view = CoordinateMirror.View(camPosition, camRotation);
        var projection = CoordinateMirror.Perspective(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        if (Capture is { } capture)
        {
            capture.View = view;
            capture.Projection = projection;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);

        SetView(world, camPosition, Vector3.Transform(Vector3.UnitZ, camRotation), curve);
        _stream.SetView(CoordinateMirror.PointToGl(camPosition), curve, view * projection, new Vector2(width, height), camera.NearClip);
        _order.Sort(_opaque, _opaqueKey);
        // Opaque surfaces replace what is behind them, so the blend's read of every covered pixel is skipped.
        Rlgl.DisableColorBlend();
        DrawAll(_opaque, _order.Indices);
        Rlgl.EnableColorBlend();
        FindShadows();
        Rlgl.DisableDepthMask();
        DrawAll(_shadows, null);
        _order.Sort(_transparent, item => -item.Depth);
        DrawAll(_transparent, _order.Indices);
        Rlgl.EnableDepthMask();
        LastDrawCalls = _stream.DrawCalls - drawCalls;
        LastTriangles = _stream.Triangles - triangles;

        _particles.Draw(world, camera, camPosition, camRotation);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    // Objects wholly outside the view are left out: the software renderer shades every vertex of a draw on
    // the calling thread, seen or not.
    private void Collect(World world, Camera camera, in ViewVolume volume)
    {
        _lookIndex.Clear();
        _looks.Clear();
        _nearestOfLook.Clear();
        _opaque.Clear();
        _transparent.Clear();
        _solidBounds.Clear();
        _casters.Clear();
        foreach (var renderer in world.Set<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh || renderer.Material is not { } material) continue;
            var go = renderer.GameObject;
            if (!go.ActiveInHierarchy || (camera.CullingMask & (1 << go.Layer)) == 0) continue;
            if (_meshes.Get(mesh) is not { } geometry) continue;
            var localToWorld = renderer.Transform.LocalToWorldMatrix;
            var bounds = WorldBounds(geometry, localToWorld);
            if (renderer.CastsBlobShadow) _casters.Add(bounds);
            else if (!material.Transparent) _solidBounds.Add(bounds);
            if (!volume.Sees(bounds, out var depth, bent: !material.Unbent)) continue;

            var look = LookOf(material.Texture, 0, Rgb(material.Emission), material.Unlit, Brightness(go), depth, material.Unbent);
            var placed = new Placed(geometry, CoordinateMirror.ObjectToGl(localToWorld), Tint(material.Color), look, depth);
            (material.Transparent ? _transparent : _opaque).Add(placed);
        }

        // Lettering is see-through between its strokes, so it is drawn with the transparent surfaces.
        foreach (var text in world.Set<TextMesh>())
        {
            var go = text.GameObject;
            if (!go.ActiveInHierarchy || (camera.CullingMask & (1 << go.Layer)) == 0) continue;
            if (!_texts.TryGet(text, out var picture, out var quadToLocal)) continue;
            var quadToWorld = quadToLocal * text.Transform.LocalToWorldMatrix;
            if (!volume.Sees(WorldBounds(_quad, quadToWorld), out var depth)) continue;
            var look = LookOf(null, picture.Id, Vector3.Zero, unlit: false, Brightness(go), depth);
            _transparent.Add(new Placed(_quad, CoordinateMirror.ObjectToGl(quadToWorld), RaylibColor.White, look, depth));
        }
    }

    private static float Brightness(GameObject go) => go.World.RenderSettings.BrightnessOf(go.Layer);

    private int LookOf(EngineTexture? texture, uint picture, Vector3 emission, bool unlit, float brightness, float depth, bool unbent = false)
    {
        var look = new Look(texture, picture, emission, unlit, brightness, unbent);
        if (!_lookIndex.TryGetValue(look, out var index))
        {
            index = _looks.Count;
            _lookIndex.Add(look, index);
            _looks.Add(look);
            _nearestOfLook.Add(depth);
        }
        else if (depth < _nearestOfLook[index])
        {
            _nearestOfLook[index] = depth;
        }

        return index;
    }

    private void SetView(World world, Vector3 camPosition, Vector3 camForward, Vector4 curve)
    {
        var settings = world.RenderSettings;
        var lightDirection = DefaultLightDirection;
        Vector3 lightColor = new(0.9f);
        foreach (var light in world.Set<Light>())
        {
            lightDirection = -light.Transform.Forward;
            lightColor = Rgb(light.Color) * light.Intensity;
            break;
        }

        foreach (var shader in (ReadOnlySpan<WorldShader>)[_plain, _textured])
        {
            shader.SetView(
                CoordinateMirror.PointToGl(camPosition),
                CoordinateMirror.PointToGl(camForward),
                curve,
                Vector3.Normalize(CoordinateMirror.PointToGl(lightDirection)),
                lightColor,
                Rgb(settings.AmbientLight),
                Rgb(settings.FogColor),
                new Vector3(settings.FogStartDistance, settings.FogEndDistance, settings.Fog ? 1f : 0f));
        }
    }

    // Runs of one look become one stream; the stream itself splits a run that outgrows one draw.
    private void DrawAll(List<Placed> items, int[]? order)
    {
        var current = -1;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[order is null ? i : order[i]];
            if (item.Look != current)
            {
                current = item.Look;
                var look = _looks[current];
                var shader = look.Texture is null && look.Picture == 0 ? _plain : _textured;
                _stream.Begin(shader.Material, look.Unbent);
                shader.SetSurface(SurfaceTexture(look), look.Emission, look.Unlit, look.Brightness, look.Unbent);
            }

            _stream.Append(item.Geometry, item.ToGl, item.Tint);
        }

        _stream.Flush();
    }

    private Texture2D SurfaceTexture(in Look look)
    {
        if (look.Texture is { } texture) return _textures.Get(texture);
        // A painted text's texture: drawing binds it by its id alone.
        return look.Picture == 0 ? _white : _white with { Id = look.Picture };
    }

    // Each caster gets a soft disc on the highest solid top below it (within 50 units), sized by its footprint
    // and fading as it rises.
    private void FindShadows()
    {
        _shadows.Clear();
        if (_casters.Count == 0) return;
        var look = LookOf(_softDisc, 0, Vector3.Zero, unlit: true, 1f, 0f);
        var tint = Tint(new EngineColor(0f, 0f, 0f, 0.45f));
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
            _shadows.Add(new Placed(_shadowPlane, CoordinateMirror.ObjectToGl(local), tint, look, 0f));
        }
    }

    private static (Vector3 Min, Vector3 Max) WorldBounds(MeshGeometry mesh, Matrix4x4 localToWorld)
    {
        var half = mesh.BoundsSize / 2;
        var worldCentre = Vector3.Transform(mesh.BoundsCentre, localToWorld);
        // Extent of a transformed box: the absolute matrix applied to the half size.
        var extent = new Vector3(
            MathF.Abs(localToWorld.M11) * half.X + MathF.Abs(localToWorld.M21) * half.Y + MathF.Abs(localToWorld.M31) * half.Z,
            MathF.Abs(localToWorld.M12) * half.X + MathF.Abs(localToWorld.M22) * half.Y + MathF.Abs(localToWorld.M32) * half.Z,
            MathF.Abs(localToWorld.M13) * half.X + MathF.Abs(localToWorld.M23) * half.Y + MathF.Abs(localToWorld.M33) * half.Z);
        return (worldCentre - extent, worldCentre + extent);
    }

    private static EngineTexture SoftDisc()
    {
        const int size = 64;
        var texture = new EngineTexture(size, size);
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

    private static RaylibColor Tint(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose()
    {
        _stream.Dispose();
        _texts.Dispose();
        _plain.Dispose();
        _textured.Dispose();
    }

    /// <summary>
    /// What a draw's shader is set up with; everything else about a surface rides on its vertices. The texture is
    /// an engine texture or, for a text mesh, the id of its painted picture on the card.
    /// </summary>
    private readonly record struct Look(EngineTexture? Texture, uint Picture, Vector3 Emission, bool Unlit, float Brightness, bool Unbent);

    /// <summary>One object of the view: its geometry, where it goes (OpenGL world space), its colour and look.</summary>
    private readonly record struct Placed(MeshGeometry Geometry, Matrix4x4 ToGl, RaylibColor Tint, int Look, float Depth);
}
