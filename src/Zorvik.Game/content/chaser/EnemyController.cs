using System.Numerics;
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Game.state;

namespace Zorvik.Game.content.chaser;

/// <summary>
/// The chaser figure behind the hero: its waiting pose in the menu, its run to the near point during the
/// intro, and its place at the near or far point when a run starts. Following the hero's lane and jumps and
/// the catch come with the chaser's own rules.
/// </summary>
public sealed class EnemyController : Component
{
    public AnimationPlayer? aniEnemy;
    public AnimationClip? aniRun, aniJump, aniFall, aniStan, aniAttack, aniIdleStart;
    /// <summary>Base animation speed; a clip plays at numEditSpeed x speedMore + speedAdd.</summary>
    public float numEditSpeed = 0.75f;
    public float pointZNear;
    public float pointZFar;
    /// <summary>Sideways offset from the hero's lane.</summary>
    public float pointX;
    public StatusHero mesRunAniNow = StatusHero.run;

    protected override void Awake()
    {
        if (aniIdleStart is not null) PlayClip(aniIdleStart, true, numEditSpeed);
        mesRunAniNow = StatusHero.idle;
    }

    /// <summary>Run start (true) or revive: at its near or far point, running unless it is the first start.</summary>
    public void ReStart(bool firstStart)
    {
        SetNearFarPoint(true);
        if (firstStart) return;
        float speed = MathF.Min(numEditSpeed + Modules.moreSpeedAni, Modules.maxSpeedAni);
        PlayClip(aniRun, true, speed);
        mesRunAniNow = StatusHero.run;
    }

    /// <summary>Near point (shown) while the chaser is close, far point (hidden) once it has fallen back.</summary>
    public void SetNearFarPoint(bool newPointX)
    {
        var p = Transform.Position;
        float x = newPointX ? pointX : p.X;
        var hero = Modules.mainCharacter;
        float y = hero ? hero!.Transform.Position.Y : p.Y;
        Transform.Position = new Vector3(x, y, Modules.distanceEnemy > 1 ? pointZFar : pointZNear);
        if (Modules.distanceEnemy < 2) ShowMesh();
        else HideMesh();
    }

    /// <summary>Plays a pose at <paramref name="speedAni"/> and returns how long it lasts.</summary>
    public float CallAniMenu(AnimationClip? clip, float speedAni)
    {
        if (clip is null) return 0f;
        PlayClip(clip, clip.WrapMode == WrapMode.Loop, speedAni);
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

    private void PlayClip(AnimationClip? clip, bool loop, float speed)
    {
        if (!aniEnemy || clip is null) return;
        if (aniEnemy![clip.Name] is null) aniEnemy.AddClip(clip);
        var state = aniEnemy[clip.Name]!;
        state.Speed = speed;
        state.WrapMode = loop ? WrapMode.Loop : WrapMode.Once;
        aniEnemy.Play(clip.Name);
    }
}
