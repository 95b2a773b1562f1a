using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.UI;

/// <summary>
/// Text drawn in the object's rectangle. The text may carry colour markup (see <see cref="ColorMarkup"/>) and
/// line breaks ("\n"). <see cref="Runs"/> is the parsed text that the host draws; <see cref="Version"/> changes
/// whenever anything that changes the drawn text changes, so that the host rasterises a label again only then.
/// A read-out that changes every frame (a score) is given as a number with <see cref="SetNumber"/>, a countdown
/// as a clock after a text that stays with <see cref="SetClock"/>: the text is formatted only when it is read, so
/// updating it allocates nothing until it is drawn, and the host draws the digits itself.
/// </summary>
public sealed class Label : Graphic
{
    private string _text = "";
    private int _fontSize = 20;
    private Alignment _alignment = Alignment.UpperLeft;
    private bool _wordWrap = true;
    private bool _bestFit;
    private int _minFontSize = 10;
    private int _maxFontSize = 40;
    private int _fontIndex;
    private float _lineSpacing = 1f;
    private bool _richText = true;
    private TextEffect _effect;
    private readonly List<TextRun> _runs = new(1);
    private bool _runsStale = true;
    private bool _numberPending;
    private long _number;
    private int _numberDigits;
    private NumberForm _numberForm;
    private string _lead = "";

    public string Text
    {
        get
        {
            if (_numberPending)
            {
                _text = FormatNumber();
                _numberPending = false;
            }
            return _text;
        }
        set
        {
            value ??= "";
            if (!ShowsNumber && _text == value) return;
            var runsChange = ShowsNumber ? _lead != value : true;
            _text = value;
            _numberPending = false;
            _numberDigits = 0;
            _lead = "";
            _runsStale = true;
            Version++;
            if (runsChange) PictureVersion++;
        }
    }

    /// <summary>
    /// Shows <paramref name="value"/> in decimal digits, padded with leading zeros to <paramref name="minDigits"/>
    /// (a longer number is shown in full). The text is formatted when it is next read.
    /// </summary>
    public void SetNumber(long value, int minDigits = 1) => Show(value, Math.Clamp(minDigits, 1, 19), NumberForm.Digits, "");

    /// <summary>
    /// Shows <paramref name="lead"/> (colour markup and line breaks allowed), a space and <paramref name="seconds"/>
    /// as a clock, hours:minutes:seconds ("New track in 2:05:09"; negative reads as none left). The lead is drawn
    /// as a picture that a new second leaves alone, and the clock after its last line from digits.
    /// </summary>
    public void SetClock(long seconds, string lead = "") => Show(Math.Max(0, seconds), 1, NumberForm.Clock, lead ?? "");

    private void Show(long value, int minDigits, NumberForm form, string lead)
    {
        var runsChange = !ShowsNumber || _lead != lead;
        if (!runsChange && _numberDigits == minDigits && _number == value && _numberForm == form) return;
        _number = value;
        _numberDigits = minDigits;
        _numberForm = form;
        _lead = lead;
        _numberPending = true;
        _runsStale = true;
        Version++;
        if (runsChange) PictureVersion++;
    }

    /// <summary>Whether the label shows a number given by <see cref="SetNumber"/> or <see cref="SetClock"/> (a text set since replaces it).</summary>
    public bool ShowsNumber => _numberDigits > 0;

    /// <summary>The number shown, while <see cref="ShowsNumber"/>: a host may draw its digits without reading <see cref="Text"/>.</summary>
    public long Number => _number;

    /// <summary>The digits the shown number is padded to with leading zeros.</summary>
    public int NumberDigits => _numberDigits;

    /// <summary>How the shown number reads: plain digits or a clock.</summary>
    public NumberForm NumberForm => _numberForm;

    /// <summary>The text before a shown number (see <see cref="SetClock"/>), or none; <see cref="Runs"/> are its runs then.</summary>
    public string Lead => _lead;

    private string FormatNumber()
    {
        Span<char> digits = stackalloc char[40];
        int length = _numberForm == NumberForm.Clock ? FormatClock(_number, digits) : FormatDigits(_number, _numberDigits, digits);
        return _lead.Length == 0 ? new string(digits[..length]) : string.Concat(_lead, " ", digits[..length]);
    }

    private static int FormatDigits(long value, int minDigits, Span<char> digits)
    {
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        Span<char> format = stackalloc char[3];
        format[0] = 'D';
        minDigits.TryFormat(format[1..], out int formatLength, default, invariant);
        value.TryFormat(digits, out int length, format[..(formatLength + 1)], invariant);
        return length;
    }

    private static int FormatClock(long seconds, Span<char> digits)
    {
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        (seconds / 3600).TryFormat(digits, out int length, default, invariant);
        (seconds / 60 % 60).TryFormat(digits[(length + 1)..], out _, "00", invariant);
        (seconds % 60).TryFormat(digits[(length + 4)..], out _, "00", invariant);
        digits[length] = ':';
        digits[length + 3] = ':';
        return length + 6;
    }

    /// <summary>Size of the font in canvas reference units (the host multiplies by the canvas's scale).</summary>
    public int FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, Math.Max(0, value));
    }

    public Alignment Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    /// <summary>Whether lines longer than the rectangle's width break at spaces (or between characters where a script has none).</summary>
    public bool WordWrap
    {
        get => _wordWrap;
        set => Set(ref _wordWrap, value);
    }

    /// <summary>
    /// The host picks the largest size between <see cref="MinFontSize"/> and <see cref="MaxFontSize"/> at which
    /// the text fits the rectangle, instead of <see cref="FontSize"/>.
    /// </summary>
    public bool BestFit
    {
        get => _bestFit;
        set => Set(ref _bestFit, value);
    }

    public int MinFontSize
    {
        get => _minFontSize;
        set => Set(ref _minFontSize, Math.Max(0, value));
    }

    public int MaxFontSize
    {
        get => _maxFontSize;
        set => Set(ref _maxFontSize, Math.Max(0, value));
    }

    /// <summary>Which of the host's fonts draws the text (the language tables choose a font per language).</summary>
    public int FontIndex
    {
        get => _fontIndex;
        set => Set(ref _fontIndex, Math.Max(0, value));
    }

    /// <summary>Whether colour markup in the text is read; when not, the text is shown exactly as written (typed text).</summary>
    public bool RichText
    {
        get => _richText;
        set
        {
            if (_richText == value) return;
            _richText = value;
            _runsStale = true;
            Changed();
        }
    }

    /// <summary>An outline and a drop shadow round the letters, for text over a busy background.</summary>
    public TextEffect Effect
    {
        get => _effect;
        set => Set(ref _effect, value);
    }

    /// <summary>Distance between lines as a multiple of the font's own.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, float.IsFinite(value) ? value : 1f);
    }

    /// <summary>Changes whenever the text, its colour or any of its drawing settings change.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Changes as <see cref="Version"/> does, except when only a shown number changes: what a host paints as a
    /// picture (the <see cref="Runs"/> and how they are drawn) stays the same then.
    /// </summary>
    public int PictureVersion { get; private set; }

    /// <summary>Set by a focused text input showing its caret: the caret's character index in the text, else −1.</summary>
    public int CaretIndex { get; internal set; } = -1;

    /// <summary>
    /// The text split into runs of one colour, markup removed; text outside markup has <see cref="Graphic.Color"/>.
    /// For a clock after a text (<see cref="SetClock"/>), the runs of that text alone.
    /// </summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            FollowPalette();
            if (_runsStale)
            {
                // A clock's digits are the host's to draw: the runs are the text before them.
                var text = ShowsNumber && _lead.Length > 0 ? _lead : Text;
                if (_richText)
                {
                    ColorMarkup.Parse(text, Color, _runs);
                }
                else
                {
                    _runs.Clear();
                    if (text.Length > 0) _runs.Add(new TextRun(text, Color));
                }
                var palette = UiPalette.Of(World);
                for (int i = 0; i < _runs.Count; i++) _runs[i] = _runs[i] with { Color = palette.Map(_runs[i].Color) };
                _runsStale = false;
            }
            return _runs;
        }
    }

    private int _paletteRevision;

    /// <summary>A change of the world's <see cref="UiPalette"/> is a change of the text's colours.</summary>
    internal void FollowPalette()
    {
        int revision = UiPalette.Of(World).Revision;
        if (revision == _paletteRevision) return;
        _paletteRevision = revision;
        _runsStale = true;
        Changed();
    }

    protected override void OnColorChanged()
    {
        _runsStale = true;
        Changed();
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed();
    }

    private void Changed()
    {
        Version++;
        PictureVersion++;
    }
}
