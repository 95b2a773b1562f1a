using Zorvik.Engine.Core;
using Zorvik.Engine.Input;
using Zorvik.Engine.UI;
using Zorvik.Game.lang;
using Zorvik.Game.settings.controls;
using Zorvik.Game.state;

namespace Zorvik.Game.content.ui;

/// <summary>The menu's line under "Tap to play": the key that starts a run, or the gamepad's button while one is connected.</summary>
public sealed class PlayKeysHint : Component
{
    private Label? label;
    private string shown = "";

    protected override void Awake() => label = GetComponent<Label>();

    protected override void Update()
    {
        if (!label) return;
        var key = flow.ControlNames.Name(World.Input.GamepadConnected ? Key.GamepadA : Key.Enter);
        var text = AllLanguages.menuPlayKeys[Modules.indexLanguage].Replace("?", key, StringComparison.Ordinal);
        if (text == shown) return;
        shown = text;
        label!.Text = text;
    }
}
