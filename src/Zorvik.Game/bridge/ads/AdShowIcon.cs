using Zorvik.Engine.Core;

namespace Zorvik.Game.bridge.ads;

/// <summary>An icon-ad button shown only when the channel wants ad icons: it asks for the channel record when
/// it starts, and the answer shows or hides every such button in the scene.</summary>
public sealed class AdShowIcon : Component
{
    protected override void Start() =>
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj record) =>
        {
            foreach (var icon in World.Objects.Select(o => o.GetComponent<AdShowIcon>()).OfType<AdShowIcon>().ToList())
                icon.ChengeShow(record.showAdIcon);
        });

    /// <summary>Spelled so; shows or hides this button's object.</summary>
    public void ChengeShow(bool show) => GameObject.SetActive(show);
}
