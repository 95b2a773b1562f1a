using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.online.pictures;
using Zorvik.Game.state;

namespace Zorvik.Game.online.race;

/// <summary>
/// One end of the live view. The writing end captures the top-left <see cref="widthImage"/> x
/// <see cref="heighImage"/> pixels of <see cref="myRender"/> every 0.1 s while a race runs and keeps the
/// JPEG until the room manager takes it (<see cref="TakeFrame"/>). The target is drawn by the host's
/// renderer from the capture camera and read back after each drawn frame; where no renderer draws it (a
/// headless host) it keeps its blank pixels and the frames still go out, valid pictures of an empty view.
/// The reading end shows each frame it is given in <see cref="myImage"/>; a frame the codec refuses leaves the
/// last one (or the placeholder).
/// </summary>
public sealed class SendViewEnemyNew : Component
{
    public const float captureSeconds = 0.1f;

    public RenderTexture? myRender;
    public Image? myImage;
    public int widthImage = 60;
    public int heighImage = 80;
    public bool isWriting = true;

    private Texture? sendImage;
    private Texture? receiveImage;
    private byte[] byteImage = [];
    private bool statusSend;
    private Rect rectImage;

    /// <summary>Frames shown by the reading end since it started.</summary>
    public int framesShown { get; private set; }

    public void CallStart()
    {
        statusSend = false;
        rectImage = new Rect(0f, 0f, widthImage, heighImage);
        CancelInvoke(nameof(UpdateSendImage));
        var texture = new Texture(widthImage, heighImage) { Name = isWriting ? "LiveViewSend" : "LiveViewReceive" };
        if (isWriting)
        {
            sendImage = texture;
            InvokeRepeating(nameof(UpdateSendImage), captureSeconds, captureSeconds);
        }
        else
        {
            receiveImage = texture;
            framesShown = 0;
        }
    }

    /// <summary>The capture: the render target's pixels of the capture rectangle, encoded.</summary>
    public void UpdateSendImage()
    {
        if (!Modules.startViewOnline || myRender is null || sendImage is null)
            return;
        int width = (int)Math.Min(rectImage.Width, myRender.Width), height = (int)Math.Min(rectImage.Height, myRender.Height);
        for (int y = 0; y < height; y++)
            Buffer.BlockCopy(myRender.Pixels, y * myRender.Width * 4, sendImage.Pixels, y * sendImage.Width * 4, width * 4);
        sendImage.MarkChanged();
        byteImage = PictureCodec.EncodeJpeg(sendImage, widthImage, heighImage);
        statusSend = true;
    }

    /// <summary>The newest frame not yet sent, once; null when none is ready.</summary>
    public byte[]? TakeFrame()
    {
        if (!statusSend)
            return null;
        statusSend = false;
        return byteImage;
    }

    /// <summary>Shows a received frame.</summary>
    public bool ShowFrame(ReadOnlySpan<byte> jpeg)
    {
        if (isWriting || myImage is null || !myImage)
            return false;
        Texture? frame = PictureCodec.TryDecode(jpeg, PictureLimits.liveFrame);
        if (frame is null)
            return false;
        if (receiveImage is null || receiveImage.Width != frame.Width || receiveImage.Height != frame.Height)
        {
            receiveImage = frame;
            myImage.Sprite = Sprite.Create(receiveImage);
        }
        else
        {
            Buffer.BlockCopy(frame.Pixels, 0, receiveImage.Pixels, 0, frame.Pixels.Length);
            if (myImage.Sprite?.Texture != receiveImage)
                myImage.Sprite = Sprite.Create(receiveImage);
        }
        receiveImage.MarkChanged();
        framesShown++;
        return true;
    }

    protected override void OnDestroy() => CancelInvoke();
}
