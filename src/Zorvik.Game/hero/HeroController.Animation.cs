using Zorvik.Engine.Animation;
using Zorvik.Game.state;

namespace Zorvik.Game.hero;

public sealed partial class HeroController
{
    /// <summary>Plays <paramref name="clip"/> as the kind <paramref name="kind"/> from its start, at
    /// numSpeedAni x speedMore + speedAdd, held to <paramref name="maxSpeed"/> unless that is -1.</summary>
    public void CallAniNew(AnimationClip? clip, TypeAniRun kind, bool loopAni, float speedMore, float speedAdd, float maxSpeed)
    {
        if (!aniHero || clip is null) return;
        var state = aniHero[clip.Name];
        if (state is null)
        {
            aniHero.AddClip(clip);
            state = aniHero[clip.Name]!;
        }
        mesAniRunNow = kind;
        float speed = numSpeedAni * speedMore + speedAdd;
        if (maxSpeed != -1f && speed > maxSpeed) speed = maxSpeed;
        state.Speed = speed;
        state.Time = 0f;
        state.WrapMode = loopAni ? WrapMode.Loop : WrapMode.Once;
        aniHero.Play(clip.Name);
    }

    /// <summary>A run clip: looping, with the shared extra speed and cap.</summary>
    private void PlayRun(AnimationClip? clip, TypeAniRun kind) =>
        CallAniNew(clip, kind, true, 1f, Modules.moreSpeedAni, Modules.maxSpeedAni);

    /// <summary>A one-off clip at <paramref name="speedMore"/>, no addition, no cap.</summary>
    private void PlayOnce(AnimationClip? clip, TypeAniRun kind, float speedMore) =>
        CallAniNew(clip, kind, false, speedMore, 0f, -1f);

    /// <summary>Plays a menu pose and returns how long it lasts at that speed.</summary>
    public float CallAniMenu(AnimationClip? clip, float speedAni, bool loopAni)
    {
        if (!aniHero || clip is null) return 0f;
        var state = aniHero[clip.Name];
        if (state is null)
        {
            aniHero.AddClip(clip);
            state = aniHero[clip.Name]!;
        }
        state.Speed = speedAni;
        state.WrapMode = loopAni ? WrapMode.Loop : WrapMode.Once;
        aniHero.Play(clip.Name);
        return clip.Length / speedAni;
    }

    private AnimationClip? Pick(List<AnimationClip> variants) =>
        variants.Count == 0 ? null : variants[World.Random.Range(0, variants.Count)];

    private static bool IsRunKind(TypeAniRun kind) => kind >= TypeAniRun.runNormal && kind <= TypeAniRun.runJumper;

    private static bool IsJumpKind(TypeAniRun kind) => kind >= TypeAniRun.jumpNormal && kind <= TypeAniRun.jumpSkisMagnetPower;

    private static bool IsJumpOrFallKind(TypeAniRun kind) => kind >= TypeAniRun.jumpNormal && kind <= TypeAniRun.fallJumper;

    /// <summary>Every frame: once a one-off clip has ended, the run clip comes back.</summary>
    private void ReturnRunBasic()
    {
        bool playing = aniHero && aniHero.IsPlaying();
        if (Modules.statusGame == StatusGame.over && statusHero == StatusHero.fallB)
        {
            if (!playing) ShowPanelCrack();
            return;
        }
        if (Modules.statusGame == StatusGame.play && !IsRunKind(mesAniRunNow) && !playing) SetReturnRunBasic(true);
    }

    /// <summary>Back to the run clip of the current kind; with <paramref name="autoReturn"/> not while airborne.</summary>
    public void SetReturnRunBasic(bool autoReturn)
    {
        if (ResetDown(true, true)) return;
        if (autoReturn && IsJumpOrFallKind(mesAniRunNow)) return;
        if (mesAniRunNow == TypeAniRun.callSkis)
        {
            if (typeAniRun == TypeAniRun.runSkisMagnet) PlayRun(aniRunSkisMagnet, TypeAniRun.runSkisMagnet);
            else if (typeAniRun == TypeAniRun.runSkis) PlayRun(aniRunSkis, TypeAniRun.runSkis);
            RemoveSpeedSlow();
            statusHero = StatusHero.run;
            return;
        }
        switch (typeAniRun)
        {
            case TypeAniRun.runRocket: PlayRun(aniRunRocket, typeAniRun); break;
            case TypeAniRun.runRocketMagnet: PlayRun(aniRunRocketMagnet, typeAniRun); break;
            case TypeAniRun.runCable: PlayRun(aniRunCable, typeAniRun); break;
            case TypeAniRun.runCableMagnet: PlayRun(aniRunCableMagnet, typeAniRun); break;
            case TypeAniRun.runJumper: PlayRun(aniRunJumper, typeAniRun); break;
            case TypeAniRun.runSkis:
                PlayRun(aniRunSkis, typeAniRun);
                ShowHiddenBoard();
                break;
            case TypeAniRun.runSkisMagnet:
                PlayRun(aniRunSkisMagnet, typeAniRun);
                ShowHiddenBoard();
                break;
        }
        statusHero = StatusHero.run;
        AutoControlLast();
    }

    private void ShowHiddenBoard()
    {
        if (!skisHide) return;
        skisHide.SetActive(true);
        skisHide = null;
    }

    /// <summary>The hero is falling; riding the board, the clip stays.</summary>
    public void SetAniFalling() => statusHero = StatusHero.fall;

    private bool CheckAniAllowJump() => !IsJumpKind(mesAniRunNow) && !Modules.useRocket && !Modules.useJumper && !Modules.useCable;

    /// <summary>None of the board-like power-ups is on.</summary>
    public bool CheckAniAllowSkis() => !Modules.useSkis && !Modules.useRocket && !Modules.useJumper && !Modules.useCable;

    /// <summary>After a crash into the scenery, once the death clip is over, the screen cracks.</summary>
    private void ShowPanelCrack()
    {
        var crack = Modules.panelCrackGlass;
        if (!crack || crack.ActiveSelf) return;
        crack.SetActive(true);
        Modules.PlayAudioClipFree(Modules.audioBrokenGlass, false);
        ResetCameraFollow();
    }
}
