using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Game.lang;

/// <summary>
/// Widens a label's background with the length of its text, so that a caption of any language fits its
/// plate; the label keeps the margin it had inside the background when the scene was made.
/// </summary>
public sealed class AutoScaleUILabel : Component
{
    public float widthStart = 100f;
    public float widthPerUnit = 7f;
    public RectTransform? background;

    private Label? myText;
    private float deltaWidth;

    protected override void Start()
    {
        myText = GetComponent<Label>();
        if (myText && background)
            deltaWidth = background.Rect.Width - myText.RectTransform.Rect.Width;
    }

    protected override void Update()
    {
        if (!myText || !background)
            return;
        float backgroundWidth = widthStart + widthPerUnit * myText.Text.Length;
        background.SetSize(new Vector2(backgroundWidth, background.Rect.Height));
        RectTransform own = myText.RectTransform;
        own.SetSize(new Vector2(backgroundWidth - deltaWidth, own.Rect.Height));
    }
}
