using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.Effects;

/// <summary>
/// A burst or stream of billboard sprites (sparks, dust, coin glints). Particles are born on a sphere around
/// the object, move in world space under their speed and gravity, and fade from the start to the end colour.
/// Simulated in the animation phase on scaled time with the world's random source; hosts draw
/// <see cref="Particles"/> as camera-facing quads.
/// </summary>
public sealed class ParticleSystem : Component
{
    private Particle[] _particles = new Particle[64];
    private int _count;
    private float _emitDebt;
    private float _playTime;

    public bool Looping { get; set; }
    /// <summary>Seconds a non-looping system emits for after <see cref="Play"/>.</summary>
    public float Duration { get; set; } = 1f;
    public bool PlayOnAwake { get; set; } = true;
    public float EmissionRate { get; set; } = 20f;
    /// <summary>Particles emitted at once when the system starts playing.</summary>
    public int Burst { get; set; }
    public int MaxParticles { get; set; } = 200;
    public Vector2 Lifetime { get; set; } = new(0.5f, 1f);
    public Vector2 Speed { get; set; } = new(1f, 3f);
    public Vector2 Size { get; set; } = new(0.2f, 0.4f);
    /// <summary>Radius of the sphere particles are born on.</summary>
    public float ShapeRadius { get; set; } = 0.2f;
    /// <summary>Main direction of travel in the object's local space; particles spread around it by <see cref="Spread"/> (0 straight, 1 all round).</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;
    public float Spread { get; set; } = 1f;
    public float GravityModifier { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public Texture? Texture { get; set; }
    /// <summary>Adds light instead of covering (glows and sparks).</summary>
    public bool Additive { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Playing, or still showing particles after stopping.</summary>
    public bool IsShowing => IsPlaying || _count > 0;

    public int ParticleCount => _count;
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    protected internal override void OnEnable()
    {
        World.Set<ParticleSystem>().Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        World.Set<ParticleSystem>().Remove(this);
        IsPlaying = false;
        Clear();
    }

    public void Play()
    {
        IsPlaying = true;
        _playTime = 0f;
        _emitDebt = 0f;
        if (Burst > 0) Emit(Burst);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    public void Emit(int count)
    {
        var rng = World.EffectsRandom;
        var origin = Transform.Position;
        var dir = Direction.LengthSquared() > 0f ? Vector3.Normalize(Transform.TransformDirection(Direction)) : Vector3.UnitY;
        for (int i = 0; i < count && _count < MaxParticles; i++)
        {
            if (_count == _particles.Length) Array.Resize(ref _particles, _particles.Length * 2);
            var random = new Vector3(rng.Range(-1f, 1f), rng.Range(-1f, 1f), rng.Range(-1f, 1f));
            if (random.LengthSquared() > 1e-6f) random = Vector3.Normalize(random);
            var heading = Vector3.Normalize(Vector3.Lerp(dir, random, Math.Clamp(Spread, 0f, 1f)) + dir * 1e-3f);
            _particles[_count++] = new Particle
            {
                Position = origin + random * ShapeRadius,
                Velocity = heading * rng.Range(Speed.X, Speed.Y),
                Size = rng.Range(Size.X, Size.Y),
                Lifetime = rng.Range(Lifetime.X, Lifetime.Y),
                Age = 0f,
                Color = StartColor,
            };
        }
    }

    protected internal override void AnimationUpdate()
    {
        float dt = Time.FrameDeltaTime;
        if (dt <= 0f) return;
        if (IsPlaying)
        {
            _playTime += dt;
            _emitDebt += EmissionRate * dt;
            int whole = (int)_emitDebt;
            if (whole > 0)
            {
                _emitDebt -= whole;
                Emit(whole);
            }
            if (!Looping && _playTime >= Duration) IsPlaying = false;
        }
        var gravity = World.Physics.Gravity * GravityModifier;
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var p = _particles[r];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Color = Color.Lerp(StartColor, EndColor, p.LifeFraction);
            _particles[w++] = p;
        }
        _count = w;
    }
}
