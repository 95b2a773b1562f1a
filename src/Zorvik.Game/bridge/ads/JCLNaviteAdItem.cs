namespace Zorvik.Game.bridge.ads;

/// <summary>One ad of a native-ad record; <see cref="creativeType"/> picks the view's layout.</summary>
public sealed class JCLNaviteAdItem
{
    public string adId = "";
    public string title = "";
    public string desc = "";
    public string source = "";
    public string icon = "";
    public List<string> imgUrlList = [];
    public List<string> videoUrlList = [];
    public List<string> videoRatio = [];
    public string logoUrl = "";
    public string clickBtnTxt = "";
    public int creativeType;
    public int interactionType;
}
