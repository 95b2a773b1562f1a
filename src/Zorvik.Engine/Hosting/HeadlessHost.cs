using Zorvik.Engine.Audio;
using Zorvik.Engine.Input;

namespace Zorvik.Engine.Hosting;

/// <summary>
/// Runs a world without a window, GPU or sound card: each frame polls the scripted input, steps the world by a
/// fixed frame time and "draws" with the given renderer, as fast as the CPU allows. Tests and benchmarks use it.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(World world, float frameTime = 1f / 60f, IInputSource? input = null, IRenderer? renderer = null)
    {
        if (frameTime <= 0f) throw new ArgumentOutOfRangeException(nameof(frameTime));
        World = world;
        FrameTime = frameTime;
        Input = input ?? new ScriptedInput();
        Renderer = renderer ?? new NullRenderer();
        Audio = new RecordingAudioOutput();
        world.Audio.Output ??= Audio;
    }

    public World World { get; }
    public float FrameTime { get; set; }
    public IInputSource Input { get; }
    public IRenderer Renderer { get; }
    public RecordingAudioOutput Audio { get; }

    /// <summary>The scripted input, when the host was made with one (the default).</summary>
    public ScriptedInput? Script => Input as ScriptedInput;

    public void RunFrame()
    {
        Input.Poll(World.Input);
        World.Step(FrameTime);
        Renderer.Render(World);
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count && !World.QuitRequested; i++) RunFrame();
    }

    /// <summary>Runs frames for a span of unscaled time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Runs until the condition holds; returns false when <paramref name="maxFrames"/> ran out first.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (World.QuitRequested) return false;
            RunFrame();
        }
        return condition();
    }
}
