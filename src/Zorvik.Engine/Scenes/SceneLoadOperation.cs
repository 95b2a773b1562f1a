using Zorvik.Engine.Timing;

namespace Zorvik.Engine.Scenes;

/// <summary>
/// A scene load in progress. It reports progress in 0..1 over a few frames; with
/// <see cref="AllowSceneActivation"/> false it holds at 0.9 until allowed, as loaders that show a bar expect.
/// </summary>
public sealed class SceneLoadOperation : IYieldInstruction
{
    internal SceneLoadOperation(SceneDefinition definition) => Definition = definition;

    internal SceneDefinition Definition { get; }
    internal int FramesWaited;

    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;

    public bool KeepWaiting(GameTime time) => !IsDone;
}
