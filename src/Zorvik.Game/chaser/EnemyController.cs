using System.Numerics;
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Game.hero;
using Zorvik.Game.state;

namespace Zorvik.Game.chaser;

/// <summary>
/// The chaser behind the hero. It repeats the hero's lane and height ten physics steps late (offset sideways
/// by <see cref="pointX"/>), plays the hero's motion a little later as its own, runs up to its near point
/// when the hero stumbles and falls back out of sight when the hero gets away, and strikes its end pose when
/// the run ends. It decides nothing about the run.
/// </summary>
public sealed class EnemyController : Component
{
    public AnimationPlayer? aniEnemy;
    public AnimationClip? aniRun, aniJump, aniFall, aniStan, aniAttack, aniIdleStart;
    /// <summary>Base animation speed; a clip plays at numEditSpeed x speedMore + speedAdd.</summary>
    public float numEditSpeed = 0.75f;
    /// <summary>Delay in physics steps with which the chaser repeats the hero.</summary>
    public int timeDelayFollow = 10;
    public bool playAudio = true;
    public int speedMoveNearFar = 15;
    public float pointZNear;
    public float pointZFar;
    /// <summary>Sideways offset from the hero's lane.</summary>
    public float pointX;
    public StatusHero mesRunAniNow = StatusHero.run;
    public StatusHero mesRunAniOld = StatusHero.run;

    private Vector3 detalPoint;
    private readonly Queue<Vector3> stepHero = new();
    private readonly Queue<StatusHero> aniHero = new();
    private int oldDistanceEnemy = 1;
    private bool mesMoveNearFar;
    private bool overGame;
    private HeroController? myHero;
    private Vector3 pointNewEnemy;
    private float speedMove = 1f;
    private float pointFinalMove = 1f;
    private int sightCheckMove = 1;

    protected override void Awake()
    {
        PlayClip(aniIdleStart, true, 1f, 0f, -1f);
        mesRunAniNow = StatusHero.idle;
    }

    /// <summary>Run start or revive: at its near or far point, running unless it is the first start.</summary>
    public void ReStart(bool firstStart)
    {
        overGame = false;
        stepHero.Clear();
        aniHero.Clear();
        SetNearFarPoint(true);
        oldDistanceEnemy = Modules.distanceEnemy;
        myHero = Modules.mainCharacter ? Modules.mainCharacter.GetComponent<HeroController>() : null;
        if (myHero) detalPoint = myHero.Transform.Position - Transform.Position;
        if (firstStart) return;
        PlayClip(aniRun, true, 1f, Modules.moreSpeedAni, Modules.maxSpeedAni);
        mesRunAniNow = mesRunAniOld = StatusHero.run;
    }

    /// <summary>Near point (shown) while the chaser is close, far point (hidden) once it has fallen back.</summary>
    public void SetNearFarPoint(bool newPointX)
    {
        var p = Transform.Position;
        float x = newPointX ? pointX : p.X;
        var hero = Modules.mainCharacter;
        float y = hero ? hero.Transform.Position.Y : p.Y;
        Transform.Position = new Vector3(x, y, Modules.distanceEnemy > 1 ? pointZFar : pointZNear);
        pointNewEnemy = Transform.Position;
        if (Modules.distanceEnemy < 2) ShowMesh();
        else HideMesh();
    }

    /// <summary>Plays a pose at <paramref name="speedAni"/> and returns how long it lasts.</summary>
    public float CallAniMenu(AnimationClip? clip, float speedAni)
    {
        if (!aniEnemy || clip is null) return 0f;
        PlayClip(clip, clip.WrapMode == WrapMode.Loop, 0f, speedAni, -1f);
        return clip.Length / speedAni;
    }

    public void ShowMesh()
    {
        if (Modules.useBonus) return;
        foreach (var child in Transform.Children) child.GameObject.SetActive(true);
    }

    public void HideMesh()
    {
        foreach (var child in Transform.Children) child.GameObject.SetActive(false);
    }

    private static bool Following => Modules.statusGame is not (StatusGame.menu or StatusGame.start or StatusGame.pause);

    protected override void FixedUpdate()
    {
        if (World.Time.TimeScale == 0f || !Following || !myHero) return;
        stepHero.Enqueue(myHero.Transform.Position);
        aniHero.Enqueue(myHero.statusHero);
        if (stepHero.Count < timeDelayFollow) return;
        var t = stepHero.Dequeue() - detalPoint;
        if (Modules.statusGame == StatusGame.over) t.X = myHero.GetOldPoint().X;
        pointNewEnemy = new Vector3(t.X, t.Y, Transform.Position.Z);
        mesRunAniNow = aniHero.Dequeue();
    }

    protected override void Update()
    {
        if (World.Time.TimeScale == 0f || !Following) return;
        if (Modules.statusGame is StatusGame.over or StatusGame.stop) PlayEndPose();
        if (Modules.distanceEnemy != oldDistanceEnemy && Modules.distanceEnemy != 0)
        {
            oldDistanceEnemy = Modules.distanceEnemy;
            StartNearFar();
        }
        StepNearFar();
        var p = Transform.Position;
        Transform.Position = Vector3.Lerp(p, new Vector3(pointNewEnemy.X, pointNewEnemy.Y, p.Z), Mathx.Clamp01(20f * Time.DeltaTime));
        if (Modules.statusGame == StatusGame.play && mesRunAniNow != mesRunAniOld)
        {
            PlayState(mesRunAniNow);
            mesRunAniOld = mesRunAniNow;
        }
        if (Modules.statusGame != StatusGame.over && aniEnemy && !aniEnemy.IsPlaying() && mesRunAniNow != StatusHero.fall) PlayState(mesRunAniNow);
    }

    private void PlayEndPose()
    {
        if (overGame || !myHero) return;
        switch (myHero.statusHero)
        {
            case StatusHero.fallC:
                PlayClip(aniAttack, false, 1f, 0f, -1f);
                break;
            case StatusHero.fallA or StatusHero.fallB:
                PlayClip(aniStan, false, 1f, 0f, -1f);
                break;
            default:
                return;
        }
        overGame = true;
    }

    private void StartNearFar()
    {
        speedMove = Modules.speedGame * speedMoveNearFar;
        if (oldDistanceEnemy >= 2)
        {
            if (playAudio) Modules.PlayAudioClipFree(Modules.audioPoFar, false);
            pointFinalMove = pointZFar;
            sightCheckMove = -1;
        }
        else
        {
            if (playAudio) Modules.PlayAudioClipFree(Modules.audioPoNear, false);
            pointFinalMove = pointZNear;
            sightCheckMove = 1;
            ShowMesh();
        }
        mesMoveNearFar = true;
    }

    private void StepNearFar()
    {
        if (!mesMoveNearFar) return;
        var p = Transform.Position;
        Transform.Position = Mathx.MoveTowards(p, new Vector3(p.X, p.Y, pointFinalMove), speedMove * Time.DeltaTime);
        if ((pointFinalMove - Transform.Position.Z) * sightCheckMove > 0f) return;
        mesMoveNearFar = false;
        if (oldDistanceEnemy >= 2) HideMesh();
    }

    private void PlayState(StatusHero state)
    {
        switch (state)
        {
            case StatusHero.run:
                PlayClip(aniRun, true, 1f, Modules.moreSpeedAni, Modules.maxSpeedAni);
                break;
            case StatusHero.jump:
                PlayClip(aniJump, false, 1f, 0f, -1f);
                break;
            case StatusHero.fall:
                PlayClip(aniFall, false, 1f, 0f, -1f);
                break;
        }
    }

    /// <summary>From its start, at numEditSpeed x speedMore + speedAdd, held to the cap unless it is -1.</summary>
    private void PlayClip(AnimationClip? clip, bool loop, float speedMore, float speedAdd, float maxSpeed)
    {
        if (!aniEnemy || clip is null) return;
        if (aniEnemy[clip.Name] is null) aniEnemy.AddClip(clip);
        var state = aniEnemy[clip.Name]!;
        float speed = numEditSpeed * speedMore + speedAdd;
        if (maxSpeed != -1f && speed > maxSpeed) speed = maxSpeed;
        state.Speed = speed;
        state.WrapMode = loop ? WrapMode.Loop : WrapMode.Once;
        aniEnemy.Play(clip.Name);
    }
}
