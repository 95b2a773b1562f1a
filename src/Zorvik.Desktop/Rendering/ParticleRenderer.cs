using System.Numerics;
using Raylib_cs;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Effects;
using Zorvik.Engine.Rendering;
using EngineColor = Zorvik.Engine.Rendering.Color;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// Draws the world's particle systems as camera-facing quads, after the solid and transparent surfaces: depth
/// tested but not written, alpha-blended or additive as each system asks, in as few batches as there are
/// texture and blend pairs. Particles are points, so the curved world's bend and the fog are worked out here per
/// particle, the same way the world shader does it per vertex; a particle then bends and fades with the track
/// it flies over.
/// </summary>
public sealed class ParticleRenderer(GpuTextures textures, Texture softDisc)
{
    private readonly List<ParticleSystem> _alpha = [];
    private readonly List<ParticleSystem> _additive = [];

    /// <summary>Particles drawn in the last view.</summary>
    public int LastParticleCount { get; private set; }

    /// <summary>Draws inside the 3D view that <see cref="SceneRenderer"/> set up, with the camera given in engine space.</summary>
    public void Draw(World world, Camera camera, Vector3 cameraPosition, Quaternion cameraRotation)
    {
        LastParticleCount = 0;
        _alpha.Clear();
        _additive.Clear();
        foreach (var system in world.Set<ParticleSystem>())
        {
            var go = system.GameObject;
            if (system.ParticleCount == 0 || !go.ActiveInHierarchy || (camera.CullingMask & (1 << go.Layer)) == 0) continue;
            (system.Additive ? _additive : _alpha).Add(system);
        }

        if (_alpha.Count == 0 && _additive.Count == 0) return;
        var view = new ParticleView(world, cameraPosition, cameraRotation, camera.FarClip);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        DrawAll(_alpha, view, BlendMode.Alpha);
        DrawAll(_additive, view, BlendMode.Additive);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawAll(List<ParticleSystem> systems, in ParticleView view, BlendMode blend)
    {
        if (systems.Count == 0) return;
        Rlgl.SetBlendMode(blend);
        var additive = blend == BlendMode.Additive;
        foreach (var system in systems)
        {
            var texture = textures.Get(system.Texture ?? softDisc).Id;
            var brightness = system.World.RenderSettings.BrightnessOf(system.GameObject.Layer);
            foreach (ref readonly var particle in system.Particles)
            {
                if (!view.Place(particle.Position, particle.Size, out var centre, out var visible)) continue;
                var c = particle.Color;
                var rgb = new Vector3(c.R, c.G, c.B);
                var alpha = c.A;
                // Fog takes an alpha-blended particle into the fog's colour and an added one into nothing.
                if (additive) alpha *= visible;
                else rgb = Vector3.Lerp(view.FogColor, rgb, visible);
                rgb *= brightness;
                Quad(texture, centre, view.Right * (particle.Size / 2), view.Up * (particle.Size / 2),
                    new EngineColor(rgb.X, rgb.Y, rgb.Z, alpha));
                LastParticleCount++;
            }
        }
    }

    private static void Quad(uint texture, Vector3 centre, Vector3 right, Vector3 up, EngineColor color)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R8, color.G8, color.B8, color.A8);
        Corner(centre - right + up, 0, 0);
        Corner(centre - right - up, 0, 1);
        Corner(centre + right - up, 1, 1);
        Corner(centre + right + up, 1, 0);
        Rlgl.End();
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>The camera's axes and the bend and fog of one view, in OpenGL world space.</summary>
    private readonly struct ParticleView
    {
        private readonly Vector3 _cameraPosition;
        private readonly Vector3 _forward;
        private readonly Vector4 _curve;
        private readonly Vector3 _fog;
        private readonly float _far;

        public ParticleView(World world, Vector3 cameraPosition, Quaternion cameraRotation, float far)
        {
            _cameraPosition = CoordinateMirror.PointToGl(cameraPosition);
            _forward = CoordinateMirror.PointToGl(Vector3.Transform(Vector3.UnitZ, cameraRotation));
            Right = CoordinateMirror.PointToGl(Vector3.Transform(Vector3.UnitX, cameraRotation));
            Up = CoordinateMirror.PointToGl(Vector3.Transform(Vector3.UnitY, cameraRotation));
            _curve = CurvedWorld.ActiveIn(world) is { } c ? new Vector4(c.XBend, c.YBend, c.XBias, c.YBias) : Vector4.Zero;
            var settings = world.RenderSettings;
            FogColor = new Vector3(settings.FogColor.R, settings.FogColor.G, settings.FogColor.B);
            _fog = new Vector3(settings.FogStartDistance, settings.FogEndDistance, settings.Fog ? 1f : 0f);
            _far = far;
        }

        public Vector3 Right { get; }
        public Vector3 Up { get; }
        public Vector3 FogColor { get; }

        /// <summary>Where a particle at <paramref name="position"/> (engine space) is drawn and how much of it the fog lets through.</summary>
        public bool Place(Vector3 position, float size, out Vector3 centre, out float visible)
        {
            centre = CoordinateMirror.PointToGl(position);
            var depth = Vector3.Dot(centre - _cameraPosition, _forward);
            visible = 1f;
            if (depth < -size || depth > _far) return false;
            var ahead = -(centre.Z - _cameraPosition.Z);
            var dx = MathF.Max(ahead - _curve.Z, 0f);
            var dy = MathF.Max(ahead - _curve.W, 0f);
            centre.X += _curve.X * dx * dx;
            centre.Y -= _curve.Y * dy * dy;
            if (_fog.Z > 0.5f)
            {
                var bent = Vector3.Dot(centre - _cameraPosition, _forward);
                visible = Math.Clamp((_fog.Y - bent) / MathF.Max(_fog.Y - _fog.X, 0.0001f), 0f, 1f);
            }

            return visible > 0f;
        }
    }
}
