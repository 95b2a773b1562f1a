using Zorvik.Engine.Core;

namespace Zorvik.Game.flow.hud;

/// <summary>
/// The run recorder behind the record buttons. There is no recording back end: recording becomes possible
/// only when a back end reports itself ready, and none does, so the record buttons stay without effect.
/// </summary>
public sealed class Recorder : Component
{
    /// <summary>The one recorder, registered when it is created.</summary>
    public static Recorder? Instance { get; private set; }

    /// <summary>Recording is possible.</summary>
    public bool isEnable;
    /// <summary>A recording exists.</summary>
    public bool isAvailableVideo;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>A back end's report that it can record, or cannot.</summary>
    public void OnReadyForRecording(bool enabled) => isEnable = enabled;

    /// <summary>A back end's report that the recording went up; there is none left here.</summary>
    public void OnUploadCompleted(string videoId) => isAvailableVideo = false;

    /// <summary>Starts a recording when one is possible.</summary>
    public bool StartRecord()
    {
        if (!isEnable) return false;
        isAvailableVideo = true;
        return true;
    }

    /// <summary>Nothing records, so there is nothing to stop.</summary>
    public bool StopRecord() => false;
}
