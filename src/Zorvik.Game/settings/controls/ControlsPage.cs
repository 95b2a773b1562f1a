using Zorvik.Engine.Core;
using Zorvik.Engine.Input;
using Zorvik.Engine.UI;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.settings.controls;

/// <summary>
/// The controls page over the settings: a row per command with its two keys and its gamepad button. Pressing
/// a slot waits for the next key (or, in the gamepad column, button) and binds it; a key another command has
/// is refused with a message naming that command; Escape, a click elsewhere, or eight seconds, gives up the wait.
/// Reset restores the defaults. Every change is stored at once with the other settings.
/// </summary>
public sealed class ControlsPage : Component
{
    private const float waitSeconds = 8f;

    /// <summary>The slot buttons' captions by command and slot.</summary>
    public readonly Dictionary<(Command, int), Label> slotCaptions = [];
    public readonly Dictionary<Command, Label> commandNames = [];
    public Label? textTitle, textKeys, textGamepad, textMessage, textReset;
    /// <summary>The message line, made from the tables each time it shows, so a language change reaches it too.</summary>
    public content.ui.LocalizedLabel? message;

    private (Command command, int slot)? waiting;
    private long waitFrom;
    private float waitStarted;

    public bool isWaiting => waiting is not null;

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => StopWaiting();

    public void Refresh()
    {
        int lang = Modules.indexLanguage;
        Modules.SetLabel(textTitle, AllLanguages.menuControls[lang]);
        Modules.SetLabel(textKeys, AllLanguages.controlKeys[lang]);
        Modules.SetLabel(textGamepad, AllLanguages.controlGamepad[lang]);
        Modules.SetLabel(textReset, AllLanguages.controlReset[lang]);
        foreach (var (command, label) in commandNames) Modules.SetLabel(label, command.Row()[lang]);
        foreach (var ((command, slot), label) in slotCaptions)
            Modules.SetLabel(label, waiting == (command, slot) ? "..." : flow.ControlNames.Name(ControlBindings.KeyOf(command, slot)));
    }

    /// <summary>A slot was pressed: the next key or button goes in it.</summary>
    public void BeginRebind(Command command, int slot)
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        waiting = (command, slot);
        waitFrom = Time.FrameCount;
        waitStarted = (float)Time.UnscaledTime;
        UiNavigation.Of(World).KeysTaken = true;
        Say(slot == ControlBindings.padSlot ? AllLanguages.controlPressButton : AllLanguages.controlPressKey);
        Refresh();
    }

    public void ButtonResetClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        StopWaiting();
        ControlBindings.ResetToDefaults();
        Say(AllLanguages.controlResetDone);
        Refresh();
    }

    public void ButtonCloseClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (waiting is not { } target || Time.FrameCount <= waitFrom) return;
        var input = World.Input;
        // Escape gives up the wait, as key capture does in desktop programs, rather than being offered as the key.
        if (input.PointerWentDown || input.GetKeyDown(Key.Escape) || Time.UnscaledTime - waitStarted > waitSeconds)
        {
            StopWaiting();
            message?.Clear();
            Refresh();
            return;
        }
        var key = input.FirstKeyDown();
        if (!ControlBindings.Fits(target.slot, key)) return;
        StopWaiting();
        var taken = ControlBindings.TryBind(target.command, target.slot, key);
        if (taken is { } other) Say(AllLanguages.controlTaken, text => $"{flow.ControlNames.Name(key)} - {text}: {other.Row()[Modules.indexLanguage]}");
        else message?.Clear();
        Modules.PlayAudioClipFree(taken is null ? Modules.audioButton : Modules.audioShowMessage, false);
        Refresh();
    }

    /// <summary>Shows a row on the message line (such as "S - Already in use: Roll" for a refusal), in the
    /// present language and again in every language chosen while it shows.</summary>
    private void Say(IReadOnlyList<string> row, Func<string, string>? compose = null) => message?.Show(row, compose);

    private void StopWaiting()
    {
        if (waiting is null) return;
        waiting = null;
        // The key that was bound must not also act on the page the frame it went down.
        Invoke(nameof(GiveKeysBack), 0f);
    }

    public void GiveKeysBack() => UiNavigation.Of(World).KeysTaken = false;
}
