namespace Zorvik.Game.bridge.ads;

/// <summary>How a native ad's close button looks and what counts as a click.</summary>
public sealed class JCLADConfig
{
    /// <summary>A tap on the close button's background counts as a click on the ad.</summary>
    public bool closeBgBtn;
    /// <summary>Tints the close button visibly, for testing the channel's set-up.</summary>
    public bool isTest;
    /// <summary>A tap on the text area counts as a click on the ad.</summary>
    public bool isTextBtn;
    public int closeBtnWidth;
    public int closeBtnHeight;
    public int closePosX;
    public int closePosY;
}
