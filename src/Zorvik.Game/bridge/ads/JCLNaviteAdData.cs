namespace Zorvik.Game.bridge.ads;

/// <summary>A native ad as the channel sends it: the ads to show, a result code (200 for success), the
/// view's close-button settings and the icon placement. Keys are the field names.</summary>
public sealed class JCLNaviteAdData
{
    public List<JCLNaviteAdItem> adList = [];
    public int code;
    public JCLADConfig config = new();
    public JCLIconAd icon = new();
}
