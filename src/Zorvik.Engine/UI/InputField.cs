using System.Numerics;
using System.Text;
using Zorvik.Engine.Input;

namespace Zorvik.Engine.UI;

/// <summary>
/// A one-line text input. A click focuses it; while focused it takes the frame's typed text at the caret,
/// Backspace deletes before the caret, Left and Right move it, and Enter (or a press anywhere else) ends the
/// edit, which runs <see cref="OnEndEdit"/>. Text that breaks <see cref="ContentType"/> or
/// <see cref="CharacterLimit"/> is dropped as it arrives, also when set from code. The text is shown by
/// <see cref="TextComponent"/>; <see cref="Placeholder"/> shows only while the text is empty.
/// </summary>
public sealed class InputField : Selectable
{
    private const float CaretBlinkSeconds = 0.5f;

    private string _text = "";
    private int _caret;
    private int _characterLimit;
    private double _focusTime;

    public Label? TextComponent { get; set; }
    public Graphic? Placeholder { get; set; }
    public InputContentType ContentType { get; set; } = InputContentType.Standard;

    public UiEvent<string> OnValueChanged { get; private set; } = new();
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>Most characters (UTF-16 units) the text may hold; 0 for no limit. Lowering it cuts the text.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            Text = _text;
        }
    }

    public string Text
    {
        get => _text;
        set
        {
            var accepted = Filter("", value ?? "", 0);
            _caret = Math.Min(_caret, accepted.Length);
            SetText(accepted);
        }
    }

    /// <summary>The caret's place as a character index into the text.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    public bool IsFocused => UiInput.Of(World).FocusedInput == this;

    private long _activatedFrame = -1;

    /// <summary>Focuses the input with the caret at the end of the text.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        UiInput.Of(World).Focus(this);
        _activatedFrame = Time.FrameCount;
        _caret = _text.Length;
        _focusTime = Time.UnscaledTime;
    }

    /// <summary>Ends the edit: the input loses focus and <see cref="OnEndEdit"/> runs with the text.</summary>
    public void DeactivateInputField()
    {
        var input = UiInput.Of(World);
        if (input.FocusedInput != this) return;
        input.ClearFocus();
        ShowText();
        OnEndEdit.Invoke(_text);
    }

    protected internal override void Awake()
    {
        base.Awake();
        if (TextComponent is not null && TextComponent.IsAlive) TextComponent.RichText = false;
        ShowText();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected override void Click(Vector2 screenPosition)
    {
        if (!IsFocused) ActivateInputField();
    }

    protected internal override void Update()
    {
        if (!IsFocused) return;
        var input = World.Input;
        // The Enter that opened the edit from the keyboard does not also end it.
        if (!IsInteractable() || (input.GetKeyDown(Key.Enter) && Time.FrameCount != _activatedFrame))
        {
            DeactivateInputField();
            return;
        }
        var typed = input.TypedText;
        if (typed.Length > 0) Insert(typed);
        if (input.GetKeyDown(Key.Backspace)) Backspace();
        if (input.GetKeyDown(Key.Left)) MoveCaret(-1);
        if (input.GetKeyDown(Key.Right)) MoveCaret(+1);
    }

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        if (TextComponent is null || !TextComponent.IsAlive) return;
        bool blinkOn = ((long)((Time.UnscaledTime - _focusTime) / CaretBlinkSeconds) & 1) == 0;
        TextComponent.CaretIndex = IsFocused && blinkOn ? _caret : -1;
    }

    private void Insert(string typed)
    {
        var accepted = Filter(_text, typed, _caret);
        if (accepted.Length == 0) return;
        _caret += accepted.Length;
        SetText(_text.Insert(_caret - accepted.Length, accepted));
    }

    private void Backspace()
    {
        if (_caret == 0) return;
        // A character outside the basic plane is two units; both go together.
        int remove = _caret >= 2 && char.IsSurrogatePair(_text[_caret - 2], _text[_caret - 1]) ? 2 : 1;
        _caret -= remove;
        SetText(_text.Remove(_caret, remove));
    }

    private void MoveCaret(int step)
    {
        int next = _caret + step;
        if (next > 0 && next < _text.Length && char.IsSurrogatePair(_text[next - 1], _text[next])) next += step;
        _caret = Math.Clamp(next, 0, _text.Length);
        _focusTime = Time.UnscaledTime;
    }

    /// <summary>The characters of <paramref name="typed"/> that may go into <paramref name="existing"/> at <paramref name="at"/>.</summary>
    private string Filter(string existing, string typed, int at)
    {
        var accepted = new StringBuilder(typed.Length);
        int room = _characterLimit > 0 ? _characterLimit - existing.Length : int.MaxValue;
        for (int i = 0; i < typed.Length && accepted.Length < room; i++)
        {
            char c = typed[i];
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 >= typed.Length || !char.IsLowSurrogate(typed[i + 1])) continue;
                if (ContentType != InputContentType.Standard || accepted.Length + 2 > room) break;
                accepted.Append(c).Append(typed[i + 1]);
                i++;
                continue;
            }
            if (char.IsLowSurrogate(c) || char.IsControl(c)) continue;
            bool ok = ContentType switch
            {
                InputContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
                InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && at == 0 && accepted.Length == 0 && !existing.StartsWith('-')),
                _ => true,
            };
            if (ok) accepted.Append(c);
        }
        return accepted.ToString();
    }

    private void SetText(string value)
    {
        if (_text == value) return;
        _text = value;
        ShowText();
        OnValueChanged.Invoke(_text);
    }

    private void ShowText()
    {
        if (TextComponent is not null && TextComponent.IsAlive) TextComponent.Text = _text;
        if (Placeholder is not null && Placeholder.IsAlive) Placeholder.Enabled = _text.Length == 0;
    }
}
