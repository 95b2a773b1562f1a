using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Rendering;

/// <summary>
/// Text standing in the world, like the lettering of a sign: it lies in its object's x/y plane, reading along +X
/// with +Y up, and is seen by a viewer looking along the object's forward (as a camera with the same rotation
/// would see it); from behind it shows nothing. It is lit, fogged and bent with the world around it. The text
/// may carry colour markup and line breaks, like a label's; lines line up by the anchor's column.
/// <see cref="Version"/> changes whenever the drawn text changes, so that the host paints it again only then.
/// </summary>
public sealed class TextMesh : Component
{
    private string _text = "";
    private int _fontSize = 64;
    private float _characterSize = 1f;
    private Color _color = Color.White;
    private Alignment _anchor = Alignment.MiddleCenter;
    private float _lineSpacing = 1f;
    private TextEffect _effect;
    private readonly List<TextRun> _runs = new(1);
    // A cache the renderer fills when it first draws the text: the window has drawn it, a re-simulation has not.
    [Hosting.NotInDigest] private bool _runsStale = true;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (_text == value) return;
            _text = value;
            _runsStale = true;
            Version++;
        }
    }

    /// <summary>How many pixels the em square is painted at: the detail of the lettering, not its size in the world.</summary>
    public int FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, Math.Clamp(value, 1, 512));
    }

    /// <summary>Height of the em square in world units (before the object's scale).</summary>
    public float CharacterSize
    {
        get => _characterSize;
        set => Set(ref _characterSize, float.IsFinite(value) ? Math.Max(0f, value) : 1f);
    }

    /// <summary>Colour of the text outside colour markup.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            _runsStale = true;
            Version++;
        }
    }

    /// <summary>An outline and a drop shadow round the letters, in pixels of the painted lettering (see <see cref="FontSize"/>).</summary>
    public TextEffect Effect
    {
        get => _effect;
        set => Set(ref _effect, value);
    }

    /// <summary>Which point of the text's block stands at the object's origin.</summary>
    public Alignment Anchor
    {
        get => _anchor;
        set => Set(ref _anchor, value);
    }

    /// <summary>Distance between lines as a multiple of the font's own.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, float.IsFinite(value) ? value : 1f);
    }

    /// <summary>Changes whenever the text, its colour or any of its drawing settings change.</summary>
    public int Version { get; private set; }

    /// <summary>World units one painted pixel spans.</summary>
    public float UnitsPerPixel => _characterSize / _fontSize;

    /// <summary>The text split into runs of one colour, markup removed; text outside markup has <see cref="Color"/>.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (_runsStale)
            {
                ColorMarkup.Parse(_text, _color, _runs);
                _runsStale = false;
            }
            return _runs;
        }
    }

    protected internal override void OnEnable() => World.Set<TextMesh>().Add(this);
    protected internal override void OnDisable() => World.Set<TextMesh>().Remove(this);

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }
}
