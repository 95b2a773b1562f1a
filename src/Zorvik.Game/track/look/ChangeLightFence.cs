using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.track.look;

/// <summary>
/// A signal lamp that cycles red, green, yellow, red… (red and green only when it has no yellow), each phase
/// lasting a random time in <see cref="timeChange"/> seconds.
/// </summary>
public sealed class ChangeLightFence : Component
{
    public Material? lightRed, lightGreen, lightYellow;
    /// <summary>Shortest and longest phase, in seconds.</summary>
    public Vector2 timeChange = new(5f, 10f);
    public bool lightRedNow = true;

    private bool lightYellowNow;
    private MeshRenderer? myMesh;

    protected override void Start()
    {
        lightRedNow = true;
        myMesh = GetComponent<MeshRenderer>();
        ScheduleNext();
    }

    public void UpdateNewLight()
    {
        Material? next;
        if (lightRedNow)
        {
            lightRedNow = lightYellowNow = false;
            next = lightGreen;
        }
        else if (lightYellow is not null && !lightYellowNow)
        {
            lightYellowNow = true;
            next = lightYellow;
        }
        else
        {
            lightRedNow = true;
            lightYellowNow = false;
            next = lightRed;
        }
        if (myMesh && next is not null)
            myMesh!.Material = next;
        ScheduleNext();
    }

    private void ScheduleNext() => Invoke(nameof(UpdateNewLight), LookRandom.shared.Range(timeChange.X, timeChange.Y));
}
