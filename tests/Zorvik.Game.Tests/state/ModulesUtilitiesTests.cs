/*
 * Covers the helpers of Modules that need a running world: time conversion, child search and sound
 * playback. The constructor starts an install, puts a headless host around its world and fills the
 * shared pool Modules.audioSource with three sources. Tests then advance time by running frames
 * and read the outcome from the host's list of played sounds, the sources and the pitch fields.
 */
using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.state;

public sealed class ModulesUtilitiesTests : IDisposable
{
    private readonly TestInstall install = new TestInstall().Start();
    private readonly HeadlessHost host;
    /// <summary>
    /// Short enough to have ended before the next coin of a streak, which PlayCoin needs in order
    /// to find a single playing source.
    /// </summary>
    private readonly AudioClip coin = new("coin", new float[441]);
    private readonly AudioClip longSound = new("long", new float[44100 * 5]);

    public ModulesUtilitiesTests()
    {
        host = new HeadlessHost(install.world, frameTime: 0.05f);
        var sounds = install.world.CreateObject("Sounds");
        for (int i = 0; i < 3; i++)
            Modules.audioSource.Add(sounds.AddComponent<AudioSource>());
        // Four frames of 0.05 s bring the clock to about 0.2 s. The last coin time starts at 0, so
        // without them the first coin would fall inside the 0.1 s gap and be skipped.
        host.RunFrames(4);
    }

    public void Dispose() => install.Dispose();

    /// <summary>
    /// Seconds are divided by the step and rounded up: 5 / 0.02 gives 250, and 1 / 0.3 = 3.33 gives
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(5, 0.02f, 250)]
    [InlineData(1, 0.02f, 50)]
    [InlineData(0, 0.02f, 0)]
    [InlineData(3, 0.03f, 100)]
    [InlineData(1, 0.3f, 4)]
    public void Seconds_become_whole_fixed_steps_rounded_up(int seconds, float fixedStep, int steps)
    {
        install.world.Time.FixedDeltaTime = fixedStep;
        Assert.Equal(steps, Modules.SecondsToTimePerFrame(seconds));
    }

    [Fact]
    public void Get_child_game_object_searches_depth_first_in_child_order()
    {
        var root = install.world.CreateObject("Root");
        var branch = root.CreateChild("Branch");
        var grandchild = branch.CreateChild("Target");
        root.CreateChild("Target");
        // An inactive branch must still be searched, so the Target inside it wins over the direct
        // child that comes later.
        branch.SetActive(false);

        Assert.Same(grandchild, Modules.GetChildGameObject(root, "Target"));
        Assert.Same(branch, Modules.GetChildGameObject(root, "Branch"));
        Assert.Null(Modules.GetChildGameObject(root, "Root"));
        Assert.Null(Modules.GetChildGameObject(root, "Missing"));
    }

    [Fact]
    public void Coins_in_a_streak_rise_in_pitch_and_a_pause_starts_again()
    {
        var pitches = new List<float>();
        for (int i = 0; i < 7; i++)
        {
            pitches.Add(PlayCoin());
            host.RunSeconds(0.2f);
        }
        // Makes the pause about 0.7 s in total, enough to end the streak, while the 0.2 s between
        // the earlier coins keeps it going.
        host.RunSeconds(0.5f);
        pitches.Add(PlayCoin());

        // Each coin adds 0.04 from 0.75 until the sixth reaches 0.95, where the pitch stays; the
        // coin after the pause is back at 0.75.
        float[] expected = [0.75f, 0.79f, 0.83f, 0.87f, 0.91f, 0.95f, 0.95f, 0.75f];
        Assert.Equal(expected.Length, pitches.Count);
        Assert.All(expected.Zip(pitches), pair => Assert.Equal(pair.First, pair.Second, 4));
    }

    [Fact]
    public void A_coin_sound_within_a_tenth_of_a_second_of_the_last_is_skipped()
    {
        Modules.PlayAudioClipFree(coin, true);
        // One frame is 0.05 s, less than the gap of 0.1 s. The unchanged pitch shows that a
        // skipped coin does not advance the streak.
        host.RunFrame();
        float pitch = Modules.pitchCoin;
        Modules.PlayAudioClipFree(coin, true);

        Assert.Single(host.Audio.Played);
        Assert.Equal(pitch, Modules.pitchCoin);
    }

    [Fact]
    public void With_every_source_busy_the_first_is_cut_for_the_new_sound()
    {
        var busy = new AudioClip("busy", new float[44100 * 5]);
        // No frame runs between the calls, so each one takes the next free source until the pool
        // is full.
        for (int i = 0; i < Modules.audioSource.Count; i++)
            Modules.PlayAudioClipFree(busy, false);
        Assert.All(Modules.audioSource, source => Assert.True(source.IsPlaying));

        Modules.PlayAudioClipFree(longSound, false);

        Assert.Same(longSound, Modules.audioSource[0].Clip);
        Assert.All(Modules.audioSource.Skip(1), source => Assert.Same(busy, source.Clip));
        Assert.Equal(1f, Modules.audioSource[0].Pitch);
    }

    [Fact]
    public void With_effects_off_nothing_plays_and_the_streak_stands_still()
    {
        Modules.volumeAction = 0;
        Modules.PlayAudioClipFree(coin, true);
        Modules.PlayAudioClipFree(longSound, false);

        Assert.Empty(host.Audio.Played);
        Assert.Equal(Modules.maxPitchCoin, Modules.pitchCoin);
        Assert.Equal(0f, Modules.oldTime);
    }

    [Fact]
    public void Without_a_sound_pool_nothing_plays_and_nothing_fails()
    {
        Modules.audioSource.Clear();
        Modules.PlayAudioClipFree(coin, true);
        Assert.Empty(host.Audio.Played);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(0, 0f)]
    public void Music_loops_on_the_objects_own_source_at_the_music_volume(int volumeBackground, float volume)
    {
        Modules.volumeBackground = volumeBackground;
        var menu = install.world.CreateObject("Menu");

        Modules.PlayAudioClipLoop(longSound, menu);
        // The second call must reuse the source that the first one added, or the object would end
        // up with two.
        Modules.PlayAudioClipLoop(longSound, menu);

        AudioSource music = Assert.Single(menu.GetComponents<AudioSource>());
        Assert.Same(longSound, music.Clip);
        Assert.True(music.Loop);
        Assert.True(music.IsPlaying);
        Assert.Equal(volume, music.Volume);
    }

    /// <summary>
    /// Plays one coin and returns its pitch. It requires that the coin is not skipped and that no
    /// other source is still playing, as Single throws otherwise.
    /// </summary>
    private float PlayCoin()
    {
        int played = host.Audio.Played.Count;
        Modules.PlayAudioClipFree(coin, true);
        Assert.Equal(played + 1, host.Audio.Played.Count);
        return Modules.audioSource.Single(source => source.IsPlaying).Pitch;
    }
}
