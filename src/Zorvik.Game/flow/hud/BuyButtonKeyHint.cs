using Zorvik.Engine.Core;
using Zorvik.Engine.Input;
using Zorvik.Engine.UI;
using Zorvik.Game.settings.controls;
using Zorvik.Game.state;

namespace Zorvik.Game.flow.hud;

/// <summary>
/// The key cap under an in-run buy button: the key that presses it as the player bound it, or the gamepad's
/// button while one is connected; hidden when the command has none. Made again only when the binding, the
/// gamepad or the language changes.
/// </summary>
public sealed class BuyButtonKeyHint : Component
{
    public ButtonItemBuy? button;
    public Label? caption;

    private string shownBindings = "\0";
    private bool shownForGamepad;
    private int shownInLanguage = -1;
    private string shownItem = "";

    public static Command CommandOf(string codeItem) => codeItem == ButtonItemBuy.headStart ? Command.HeadStart : Command.ScoreBooster;

    protected override void Update()
    {
        if (!button || !caption) return;
        bool gamepad = World.Input.GamepadConnected;
        if (shownBindings == Modules.controlBindings && gamepad == shownForGamepad && shownInLanguage == Modules.indexLanguage && shownItem == button.codeItem) return;
        (shownBindings, shownForGamepad, shownInLanguage, shownItem) = (Modules.controlBindings, gamepad, Modules.indexLanguage, button.codeItem);
        var command = CommandOf(button.codeItem);
        var key = gamepad ? ControlBindings.KeyOf(command, ControlBindings.padSlot) : Key.None;
        for (int slot = 0; key == Key.None && slot < ControlBindings.keySlots; slot++) key = ControlBindings.KeyOf(command, slot);
        // A pad's button goes on the small cap by the legend printed on it, "(Y)"; the language's words, "Y button", need a line.
        caption.Text = key == Key.None ? "" : key.IsGamepad() ? KeyNames.Of(key) : ControlNames.Name(key);
        caption.Transform.Parent!.GameObject.SetActive(key != Key.None);
    }
}
