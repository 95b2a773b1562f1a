using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Game.economy.box;
using Zorvik.Game.hero;
using Zorvik.Game.online.results;
using Zorvik.Contract.Replays;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.bot;

/// <summary>
/// Plays the game as a practised player would: reads the track ahead lane by lane, jumps low barriers,
/// rolls under high ones, runs up ramps onto the trains' roofs, leaves a blocked lane for the one with the
/// most room (collecting coins when nothing threatens), and plays again when a run has ended, tapping through the mystery boxes, the new-best
/// page and the results page. It uses only the player's own moves (the hero's swipe operations, the
/// tap-to-play and the pages' buttons), so what it survives a person could survive.
/// </summary>
public sealed class Autoplayer : Component, flow.IRunSteering
{
    /// <summary>How early, in seconds before reaching it, a jump or roll starts.</summary>
    public float jumpLead = 0.24f;
    public float rollLead = 0.2f;
    /// <summary>Extra lead of a roll swiped in the air: the time the slam takes to bring the hero down.</summary>
    public float slamLead = 0.25f;
    /// <summary>A blocked lane is left once its block is this many seconds away.</summary>
    public float dodgeLead = 0.75f;
    /// <summary>Seconds of track read ahead.</summary>
    public float lookAheadSeconds = 2.2f;
    /// <summary>Seconds on the menu before tapping to play.</summary>
    public float menuWait = 1f;

    private readonly TrackReader reader = new();
    private readonly LaneView[] lanes = new LaneView[3];
    private float menuTime;
    /// <summary>The height of the hero's feet when it last stood: in the air, hazards are judged from where it will land.</summary>
    private float groundFeet;

    /// <summary>Runs started so far.</summary>
    public int runsStarted { get; private set; }

    /// <summary>Adds the autoplayer to <paramref name="world"/>, kept across scene loads.</summary>
    public static Autoplayer Attach(World world)
    {
        var holder = world.CreateObject("Autoplayer");
        world.DontDestroyOnLoad(holder);
        var autoplayer = holder.AddComponent<Autoplayer>();
        flow.PageMainGame.steering = autoplayer;
        return autoplayer;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(flow.PageMainGame.steering, this)) flow.PageMainGame.steering = null;
    }

    protected override void Update()
    {
        var page = Modules.pageMainGame;
        if (!page) return;
        if (Modules.statusGame == StatusGame.menu)
        {
            PlayFromMenu(page);
            return;
        }
        if (Modules.statusGame == StatusGame.over)
        {
            PlayAgainFromPages();
            return;
        }
        menuTime = 0f;
    }

    /// <summary>Steers in the page's input phase, where the player's swipes act, so a replay of the moves puts
    /// them at the same point of the frame.</summary>
    public void Steer(flow.PageMainGame page)
    {
        if (!Enabled || Modules.statusGame != StatusGame.play || World.Time.TimeScale == 0f) return;
        var hero = Modules.mainCharacter ? Modules.mainCharacter.GetComponent<HeroController>() : null;
        var track = page.GetComponent<TerrainController>();
        if (!hero || !track) return;
        this.page = page;
        Steer(hero, track);
    }

    /// <summary>The page being steered: every move goes through its commands, so that it is recorded.</summary>
    private flow.PageMainGame page = null!;

    private void PlayFromMenu(flow.PageMainGame page)
    {
        if (!(page.containUIMenu && page.containUIMenu.ActiveInHierarchy)) return;
        menuTime += Time.UnscaledDeltaTime;
        if (menuTime < menuWait) return;
        menuTime = 0f;
        runsStarted++;
        page.ClickPlayGame(true);
    }

    /// <summary>After a run, a tap a second: the revive offer declined, the boxes opened, the new best passed, then play
    /// again from the results page.</summary>
    private void PlayAgainFromPages()
    {
        menuTime += Time.UnscaledDeltaTime;
        if (menuTime < menuWait) return;
        menuTime = 0f;
        var offer = Modules.mesNotEnoughKey;
        if (offer && offer.ActiveInHierarchy) Modules.pageMainGame?.PressCommand(Zorvik.Contract.Replays.RunCommand.giveUp);
        else if (Shown<PageOpenMysteryBox>(Modules.containOpenBox) is { } boxes) boxes.TapScene();
        else if (Shown<PageHighScore>(Modules.containHighScore) is { } best) best.TapToContinue();
        else if (Shown<PageAchievement>(Modules.containAchievement) is { } results)
        {
            runsStarted++;
            results.ButtonPlayClick();
        }
    }

    private static T? Shown<T>(GameObject? container) where T : Component =>
        container && container.ActiveInHierarchy ? Modules.PageOf(container)?.GetComponent<T>() : null;

    private void Steer(HeroController hero, TerrainController track)
    {
        float speed = track.numEditSpeed * Modules.speedGame * Modules.speedAddMoreUse;
        if (speed <= 0.01f) return;
        bool airborne = !hero.doneJumpHero || hero.checkFalling;
        if (!airborne) groundFeet = hero.Transform.Position.Y;
        var body = hero.GetComponent<Zorvik.Engine.Physics.Rigidbody>();
        reader.Read(track, hero.moveLeftRight, groundFeet, body ? body.StepOffset : 0f, speed * lookAheadSeconds, lanes);
        int lane = Math.Clamp(hero.numberLaneNew, -1, 1) + 1;
        ref var here = ref lanes[lane];
        bool settled = hero.doneMoveLeftRight && hero.doneBackHero;

        if (settled && here.blockDistance < speed * dodgeLead)
        {
            int target = BestNeighbour(lane, speed);
            if (target != lane)
            {
                Move(target - lane);
                return;
            }
        }
        float seconds = here.distance / speed;
        // A jump ends a roll, so it may start while rolling once nothing is left overhead.
        if (here.hazard == TrackHazard.jump && seconds <= jumpLead && hero.doneJumpHero && (!hero.isDown || !here.overhead))
        {
            page.Command(RunCommand.jumpFresh);
            return;
        }
        if (here.hazard == TrackHazard.roll && seconds <= rollLead + (airborne ? slamLead : 0f) && !hero.isDown)
        {
            page.Command(RunCommand.rollFresh);
            return;
        }
        if (!settled || !hero.doneJumpHero) return;
        if (Modules.gameGuide == "YES" && here.blockDistance > speed * 1.5f)
        {
            FollowGuide(hero);
            return;
        }
        // Nothing pressing: drift toward more room, or toward coins when the room is the same, or a lane at
        // a time toward a challenge letter, which outweighs any coins.
        int better = BestNeighbour(lane, speed);
        if (better != lane && Room(better, speed) > Room(lane, speed) + speed * 0.5f) Move(better - lane);
        else if (here.coins == 0 && better != lane && lanes[better].coins > 0 && Room(better, speed) >= Room(lane, speed)) Move(better - lane);
        else if (TowardLetter(lane, speed) is int toward) Move(toward - lane);
    }

    /// <summary>The neighbouring lane on the way to a lane with a letter ahead, when it is free to enter and
    /// leaves at least as much room.</summary>
    private int? TowardLetter(int lane, float speed)
    {
        for (int target = 0; target < 3; target++)
        {
            if (target == lane || lanes[target].coins < lanes[lane].coins + TrackReader.letterWorth) continue;
            int next = lane + Math.Sign(target - lane);
            if (!lanes[next].occupiedBeside && Room(next, speed) >= Room(lane, speed)) return next;
        }
        return null;
    }

    /// <summary>The tutorial's next move, as its panel asks for it: left, right, up, down, the board, then the head start.</summary>
    private void FollowGuide(HeroController hero)
    {
        if (hero.isDown || !hero.aniHero || IsOneOffClipPlaying(hero)) return;
        switch (Modules.stepGuide)
        {
            case 0: page.Command(RunCommand.leftFresh); break;
            case 1: page.Command(RunCommand.rightFresh); break;
            case 2: page.Command(RunCommand.jumpFresh); break;
            case 3: page.Command(RunCommand.rollFresh); break;
            case 4: page.Command(RunCommand.hoverboardFresh); break;
            case 5: page.Command(RunCommand.headStart); break;
        }
    }

    /// <summary>A move's clip is still playing: the next move waits for the run clip, as a player waits for the landing.</summary>
    private static bool IsOneOffClipPlaying(HeroController hero) =>
        hero.mesAniRunNow is not (TypeAniRun.runSkis or TypeAniRun.runSkisMagnet or TypeAniRun.none) && hero.aniHero!.IsPlaying();

    /// <summary>The lane next to <paramref name="lane"/> (or the lane itself) with the most room, that can be entered now.</summary>
    private int BestNeighbour(int lane, float speed)
    {
        int best = lane;
        float bestRoom = Room(lane, speed);
        for (int step = -1; step <= 1; step += 2)
        {
            int next = lane + step;
            if (next < 0 || next > 2 || lanes[next].occupiedBeside) continue;
            float room = Room(next, speed);
            if (room > bestRoom) { best = next; bestRoom = room; }
        }
        return best;
    }

    /// <summary>Distance the hero could run in a lane; jumpable and rollable hazards cost only a little.</summary>
    private float Room(int lane, float speed) => lanes[lane].blockDistance - (lanes[lane].hazard is TrackHazard.jump or TrackHazard.roll ? speed * 0.1f : 0f);

    private void Move(int direction) =>
        page.Command(direction < 0 ? RunCommand.leftFresh : RunCommand.rightFresh);
}
