using System.Numerics;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge;

namespace Zorvik.Game.channel;

/// <summary>The channel's short notice near the bottom of the screen: it goes away by itself after a moment,
/// in unscaled time, and never takes the pointer.</summary>
public sealed class NoticePanel : ChannelOverlay
{
    public const float shownSeconds = 2f;

    private Label message = null!;

    public string text => message.Text;

    public float remaining { get; private set; }

    // It goes by itself and over whatever the player is doing, so the back key and focus stay where they were.
    protected override bool isModal => false;

    public void Show(string text, float seconds = shownSeconds)
    {
        message.Text = text;
        remaining = seconds;
        Open();
    }

    protected override void Update()
    {
        remaining -= Time.UnscaledDeltaTime;
        if (remaining <= 0f)
            Close();
    }

    protected override void BuildView()
    {
        var box = Panels.Panel(Transform, "Notice", new Vector2(640f, 76f));
        box.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        box.AnchoredPosition = new Vector2(0f, 90f);
        box.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        message = Panels.Text(box.Transform, "Message", "", 24, new Vector2(610f, 68f));
        // A notice of two sentences (a share that also unlocked a hero) still fits its box.
        message.BestFit = true;
        message.MinFontSize = 14;
        message.MaxFontSize = 24;
    }
}
