using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Game.flow.celebration;

/// <summary>
/// Paper confetti over an interface: on a rectangle covering the screen, bursts of small coloured slips shot
/// out of a point, tumbling (their width flutters as they turn), drifting and falling, fading at the end of
/// their life. The slips are made once and used again; they never catch the pointer.
/// </summary>
public sealed class Confetti : Component
{
    private struct Slip
    {
        public Vector2 position, velocity;
        public float age, life, flutter, flutterRate, sway, width, height;
        public Color color;
    }

    public static readonly Color[] paper =
    [
        new(1f, 0.77f, 0.15f), new(0.93f, 0.3f, 0.42f), new(0.27f, 0.72f, 0.98f), new(0.42f, 0.86f, 0.46f), new(0.72f, 0.45f, 0.97f), new(1f, 1f, 1f),
    ];

    /// <summary>How many slips can fly at once.</summary>
    public int capacity = 160;
    /// <summary>Canvas units a second squared pulling the slips down, and how quickly the air slows them.</summary>
    public float gravity = 900f, drag = 1.6f;

    // Its own draws, so that a shower of paper never moves the game's random sequence (prizes, replays).
    private readonly Zorvik.Engine.Platform.Rng _random = new(20270102);
    private Slip[] _slips = [];
    private Image[] _images = [];
    private int _next;

    /// <summary>Slips flying now.</summary>
    public int flying { get; private set; }

    /// <summary>
    /// Shoots <paramref name="count"/> slips from <paramref name="from"/> (a fraction of the rectangle, from its
    /// bottom-left corner) towards <paramref name="degrees"/> (0 is right, 90 up), fanned over
    /// <paramref name="spread"/> degrees, at <paramref name="speed"/> canvas units a second give or take a third.
    /// </summary>
    public void Burst(int count, Vector2 from, float degrees, float spread, float speed)
    {
        Make();
        var size = GetComponent<RectTransform>()!.Rect.Size;
        var random = _random;
        for (int n = 0; n < count; n++)
        {
            int i = _next;
            _next = (_next + 1) % _slips.Length;
            float angle = (degrees + random.Range(-spread / 2f, spread / 2f)) * MathF.PI / 180f;
            float pace = speed * random.Range(0.67f, 1.33f);
            _slips[i] = new Slip
            {
                position = from * size,
                velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * pace,
                life = random.Range(2.2f, 3.4f),
                flutter = random.Range(0f, MathF.Tau),
                flutterRate = random.Range(6f, 14f),
                sway = random.Range(-1f, 1f),
                width = random.Range(9f, 15f),
                height = random.Range(16f, 26f),
                color = paper[random.Range(0, paper.Length)],
            };
            _images[i].GameObject.SetActive(true);
        }
    }

    private void Make()
    {
        if (_slips.Length == capacity) return;
        _slips = new Slip[capacity];
        _images = new Image[capacity];
        for (int i = 0; i < capacity; i++)
        {
            var slip = World.CreateObject("Slip", Transform);
            var rect = slip.AddComponent<RectTransform>();
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            var image = slip.AddComponent<Image>();
            image.Sprite = Sprite.White;
            image.RaycastTarget = false;
            slip.SetActive(false);
            _images[i] = image;
        }
    }

    protected override void Update()
    {
        // Unscaled: the pages that celebrate may show while the game's clock stands still.
        float dt = MathF.Min(Time.UnscaledDeltaTime, 0.05f);
        int alive = 0;
        for (int i = 0; i < _slips.Length; i++)
        {
            var image = _images[i];
            if (!image.GameObject.ActiveSelf) continue;
            ref var s = ref _slips[i];
            s.age += dt;
            if (s.age >= s.life)
            {
                image.GameObject.SetActive(false);
                continue;
            }
            alive++;
            s.velocity *= MathF.Exp(-drag * dt);
            s.velocity.Y -= gravity * dt;
            s.flutter += s.flutterRate * dt;
            s.position += (s.velocity + new Vector2(MathF.Sin(s.flutter * 0.5f) * 60f * s.sway, 0f)) * dt;
            var rect = image.RectTransform;
            rect.AnchoredPosition = s.position;
            // Turning over: seen edge-on the slip narrows, and its shaded back shows darker.
            float turn = MathF.Cos(s.flutter);
            rect.SizeDelta = new Vector2(s.width * (0.15f + 0.85f * MathF.Abs(turn)), s.height);
            float shade = turn > 0f ? 1f : 0.7f;
            float fade = Math.Clamp((s.life - s.age) / 0.5f, 0f, 1f);
            image.Color = new Color(s.color.R * shade, s.color.G * shade, s.color.B * shade, fade);
        }
        flying = alive;
    }
}
