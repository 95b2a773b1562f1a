using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.track;

namespace Zorvik.Game.content.ui;

/// <summary>Lets the track write a read-out (the score, the points to the next rival) into a label.</summary>
public sealed class TrackLabel : Component, ITrackText
{
    private Label? label;

    public void SetText(string text)
    {
        label ??= GetComponent<Label>();
        if (label) label.Text = text;
    }

    public void SetNumber(long value, int minDigits = 1)
    {
        label ??= GetComponent<Label>();
        if (label) label.SetNumber(value, minDigits);
    }
}
