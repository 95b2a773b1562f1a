/*
 * Shows one message in a box over a backdrop, with an OK button. BuildView creates the label that
 * Show and text use, so it has to run before either.
 */
using System.Numerics;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge;

namespace Zorvik.Game.channel;

/// <summary>The channel's alert: a text and a button that closes it. Nothing is answered.</summary>
public sealed class AlertPanel : ChannelOverlay
{
    private Label message = null!;

    public string text => message.Text;

    public void Show(string text)
    {
        // Set before opening, so the panel does not appear with the previous message.
        message.Text = text;
        Open();
    }

    /// <summary>The close button.</summary>
    public void Dismiss() => Close();

    protected override void BuildView()
    {
        Panels.Backdrop(Transform);
        var box = Panels.Panel(Transform, "Alert", new Vector2(560f, 300f));
        message = Panels.Text(box.Transform, "Message", "", 26, new Vector2(500f, 190f), new Vector2(0f, 40f));
        // Long messages shrink from size 26 down to 12 to fit the 500 by 190 area.
        message.BestFit = true;
        message.MinFontSize = 12;
        message.MaxFontSize = 26;
        Panels.Button(box.Transform, "Ok", "OK", new Vector2(180f, 56f), new Vector2(0f, -105f), Panels.accent, Dismiss);
    }
}
