using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.economy;

namespace Zorvik.Game.flow.pause;

/// <summary>
/// One number of the resume count-down. Its own animation, which runs in unscaled time because the world
/// is still stopped, calls <see cref="UpdateValueCount"/> once a tick; at 0 the world moves again and the
/// count-down box goes.
/// </summary>
public sealed class UpdateCountTime : Component
{
    /// <summary>The count-down box.</summary>
    public GameObject? parentMe;
    public int timeBegin = 3;
    public Label? myText;

    protected override void Start() => Show();

    public void UpdateValueCount()
    {
        timeBegin -= 1;
        Show();
        if (timeBegin > 0) return;
        World.Time.TimeScale = 1f;
        if (parentMe) parentMe.SetActive(false);
        Destroy(GameObject);
    }

    private void Show()
    {
        myText ??= GetComponentInChildren<Label>();
        if (myText) myText.Text = Words.Number(timeBegin);
    }
}
