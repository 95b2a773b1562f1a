using System.Diagnostics;
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.UI;

namespace Zorvik.RaceBot;

/// <summary>
/// Plays a game world headless at the pace of the wall clock, 60 frames a second, so that two instances race
/// in the same time as the room service between them; clicks go to the centre of the named control, as the
/// player's pointer would.
/// </summary>
internal sealed class BotPlayer(World world)
{
    private const float frameTime = 1f / 60f;

    private readonly HeadlessHost host = new(world, frameTime);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double due;

    /// <summary>Seconds of wall-clock time since the bot started.</summary>
    public double seconds => clock.Elapsed.TotalSeconds;

    /// <summary>Steps frames until the condition holds; false after <paramref name="timeout"/> seconds.</summary>
    public bool RunUntil(Func<bool> condition, double timeout)
    {
        double deadline = seconds + timeout;
        while (!condition())
        {
            if (seconds > deadline)
                return false;
            Frame();
        }
        return true;
    }

    /// <summary>Clicks the shown control of that name; false when none shows within 10 s.</summary>
    public bool Press(string objectName)
    {
        GameObject? shown = null;
        if (!RunUntil(() => (shown = world.Find(objectName)) is not null, 10))
            return false;
        Click(shown!);
        return true;
    }

    public void Click(Component control) => Click(control.GameObject);

    private void Click(GameObject control)
    {
        control.GetComponentInParent<Canvas>()!.UpdateLayout();
        Rect screen = control.GetComponent<RectTransform>()!.GetScreenRect();
        host.Script!.Click(host.Script.Frame, new Vector2(screen.X + screen.Width / 2f, screen.Y + screen.Height / 2f));
        Frame();
        Frame();
    }

    /// <summary>One frame, then a wait for its time to come; a frame that ran late is not made up for.</summary>
    private void Frame()
    {
        host.RunFrame();
        due += frameTime;
        double wait = due - seconds;
        if (wait > 0)
            Thread.Sleep(TimeSpan.FromSeconds(wait));
        else
            due = seconds;
    }
}
