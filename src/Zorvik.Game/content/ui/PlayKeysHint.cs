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
    // What the shown line was made for; it is made again only when one of them changes, not every frame.
    private bool shownForGamepad;
    private int shownInLanguage = -1;

    protected override void Awake() => label = GetComponent<Label>();

    protected override void Update()
    {
        if (!label) return;
        var gamepad = World.Input.GamepadConnected;
        if (gamepad == shownForGamepad && Modules.indexLanguage == shownInLanguage) return;
        shownForGamepad = gamepad;
        shownInLanguage = Modules.indexLanguage;
        var key = flow.ControlNames.Name(gamepad ? Key.GamepadA : Key.Enter);
        label.Text = AllLanguages.menuPlayKeys[Modules.indexLanguage].Replace("?", key, StringComparison.Ordinal);
    }
}
