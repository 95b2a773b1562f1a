/*
 * Drives scene loading through a headless host and checks what a load replaces, what outlives it
 * and how activation can be held back. Scenes are registered as delegates that build their
 * objects, then a load is requested and the host runs frames to carry it out. Probe records what a
 * component can see at the moment it wakes.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Scenes;

namespace Zorvik.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    private sealed class Probe : Component
    {
        public static int Awakes;
        public GameObject? Other;
        public bool SawOther;
        protected internal override void Awake()
        {
            Awakes++;
            // True only if Other was already assigned and active when this component woke.
            SawOther = Other != null && Other.ActiveInHierarchy;
        }
    }

    [Fact]
    public void A_load_replaces_the_scene_and_keeps_persistent_objects()
    {
        var host = TestWorlds.Host();
        var w = host.World;
        w.Scenes.Register(new SceneDefinition("First", world =>
        {
            world.CreateObject("first-only");
            world.DontDestroyOnLoad(world.CreateObject("kept"));
        }));
        w.Scenes.Register(new SceneDefinition("Second", world =>
        {
            var a = world.CreateObject("a");
            var b = world.CreateObject("b");
            // Other is assigned after AddComponent returns, so SawOther can become true only if
            // Awake waits until the builder has gone past this line.
            a.AddComponent<Probe>().Other = b;
        }));
        w.Scenes.LoadScene("First");
        host.RunFrame();
        Assert.Equal("First", w.Scenes.Active.Name);
        Assert.NotNull(w.Find("first-only"));
        // Scenes are numbered from 0 in order of registration, so 1 is "Second".
        w.Scenes.LoadScene(1);
        host.RunFrame();
        Assert.Equal("Second", w.Scenes.Active.Name);
        Assert.Null(w.Find("first-only"));
        Assert.NotNull(w.Find("kept"));
        Assert.True(w.Find("a")!.GetComponent<Probe>()!.SawOther); // the whole scene exists before anything wakes
    }

    [Fact]
    public void Stepwise_load_reports_progress_and_waits_for_activation()
    {
        var host = TestWorlds.Host();
        host.World.Scenes.Register(new SceneDefinition("Main", world => world.CreateObject("m")));
        var op = host.World.Scenes.LoadSceneAsync("Main");
        // Without leave to activate, the load stops at 0.9 however many frames run; the rest comes
        // in the frame after leave is given.
        op.AllowSceneActivation = false;
        host.RunFrames(10);
        Assert.False(op.IsDone);
        Assert.Equal(0.9f, op.Progress, 3);
        op.AllowSceneActivation = true;
        host.RunFrame();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(host.World.Find("m"));
    }

    [Fact]
    public void Unknown_scene_name_fails_clearly()
    {
        var w = TestWorlds.Create();
        // The name is checked in the call itself, so no frame has to run.
        var ex = Assert.Throws<ArgumentException>(() => w.Scenes.LoadScene("Nope"));
        Assert.Contains("Nope", ex.Message);
    }
}
