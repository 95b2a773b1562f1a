namespace Zorvik.Game.bridge.ads;

/// <summary>Where an icon ad sits: a side ("left", "right", else centred), a vertical side ("top",
/// "bottom", else centred) and the offsets from them; type 2 asks for the mini icon.</summary>
public sealed class JCLIconAd
{
    public int type;
    public string horizontal = "";
    public string vertical = "";
    public int horizontal_num;
    public int vertical_num;
}
