using Zorvik.Engine.Core;
using Zorvik.Game.replay;

namespace Zorvik.Game.flow.hud;

/// <summary>
/// The run keeper behind the record button. Every run is recorded anyway; pressing record keeps the run in
/// progress for good in the replays folder (past the last runs that come and go), and a second press lets it go.
/// </summary>
public sealed class Recorder : Component
{
    /// <summary>The one recorder, registered when it is created.</summary>
    public static Recorder? Instance { get; private set; }

    /// <summary>A run is being recorded, so there is one to keep.</summary>
    public bool isEnable => ReplaySession.recording is not null;
    /// <summary>The run in progress is kept.</summary>
    public bool isAvailableVideo => ReplaySession.keepCurrent;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Keeps the run in progress; false when no run is being recorded.</summary>
    public bool StartRecord()
    {
        if (!isEnable) return false;
        ReplaySession.keepCurrent = true;
        return true;
    }

    /// <summary>Lets the run in progress go back among the last runs.</summary>
    public bool StopRecord()
    {
        bool was = ReplaySession.keepCurrent;
        ReplaySession.keepCurrent = false;
        return was;
    }
}
