using Zorvik.Engine.Core;
using Zorvik.Game.state;

namespace Zorvik.Game.flow.hud;

/// <summary>A short chime each time its object is shown.</summary>
public sealed class PlayAudioOnEnable : Component
{
    protected override void OnEnable() => Modules.PlayAudioClipFree(Modules.audioBonusText, false);
}
