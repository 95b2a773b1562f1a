using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.track.look;

/// <summary>
/// A signal lamp that cycles red, green, yellow, red… (red and green only when it has no yellow), each phase
/// lasting a random time in <see cref="timeChange"/> seconds. It keeps its own clock rather than a timed
/// call: a lamp on a pooled segment changes only while its segment is out, and the many lamps of the
/// pool never fill the world's timed calls.
/// </summary>
public sealed class ChangeLightFence : Component
{
    public Material? lightRed, lightGreen, lightYellow;
    /// <summary>Shortest and longest phase, in seconds.</summary>
    public Vector2 timeChange = new(5f, 10f);
    [Zorvik.Engine.Hosting.NotInDigest] public bool lightRedNow = true;

    [Zorvik.Engine.Hosting.NotInDigest] private bool lightYellowNow;
    private MeshRenderer? myMesh;
    /// <summary>Scaled time of the next change.</summary>
    [Zorvik.Engine.Hosting.NotInDigest] private double changeAt;

    protected override void Start()
    {
        lightRedNow = true;
        myMesh = GetComponent<MeshRenderer>();
        ScheduleNext();
    }

    protected override void Update()
    {
        if (changeAt <= Time.Time + 1e-9) UpdateNewLight();
    }

    private void UpdateNewLight()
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
            myMesh.Material = next;
        ScheduleNext();
    }

    private void ScheduleNext() => changeAt = Time.Time + LookRandom.shared.Range(timeChange.X, timeChange.Y);
}
