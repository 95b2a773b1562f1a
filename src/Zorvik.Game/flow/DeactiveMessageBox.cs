using Zorvik.Engine.Core;
using Zorvik.Game.state;

namespace Zorvik.Game.flow;

/// <summary>Called by a box's own animations: the closing one hides the box, the opening one plays its sound.</summary>
public sealed class DeactiveMessageBox : Component
{
    public void DeactiveBox() => GameObject.SetActive(false);

    public void PlayAudioShow() => Modules.PlayAudioClipFree(Modules.audioShowMessage, false);
}
