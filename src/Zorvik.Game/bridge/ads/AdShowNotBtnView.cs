using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.bridge.ads;

/// <summary>Asks the channel for its icon ad when the view starts.</summary>
public sealed class AdShowNotBtnView : Component
{
    public const string iconPlacement = "0_100";

    public Camera? iconCamera;

    protected override void Start() => ClientIdeSystem.Control(ClientIde.iconNative, iconPlacement);
}
