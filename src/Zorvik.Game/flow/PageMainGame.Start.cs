using System.Numerics;
using Zorvik.Engine.Mathematics;
using Zorvik.Game.chaser;
using Zorvik.Game.state;

namespace Zorvik.Game.flow;

public sealed partial class PageMainGame
{
    /// <summary>Walking speed of the intro, in units per second.</summary>
    private const float introWalkSpeed = 7.5f;

    /// <summary>The tap on the menu: the start shot plays, and its end calls <see cref="StartMainGame"/>.
    /// A play straight after a menu reset (play again from a page) drops the reset's trigger, which would
    /// otherwise pull the camera back to the menu shot once the start shot had begun.</summary>
    public void ClickPlayGame(bool playAudio)
    {
        playRequested = true;
        playRequestedWithAudio |= playAudio;
    }

    private bool playRequested, playRequestedWithAudio;

    /// <summary>The run begins in the page's frame update after the tap, whoever tapped, so that it begins at the
    /// same point of the frame when a replay starts it.</summary>
    private void BeginRequestedPlay()
    {
        if (!playRequested) return;
        bool playAudio = playRequestedWithAudio;
        playRequested = playRequestedWithAudio = false;
        replay.ReplaySession.BeginRun(this);
        if (playAudio) Modules.PlayAudioClipFree(Modules.audioTapPlay, false);
        Modules.PlayAudioClipFree(Modules.audioPoStart, false);
        pageAnimator?.ResetTrigger("TriReset");
        pageAnimator?.SetTrigger("TriPlay");
        containUIMenu?.SetActive(false);
    }

    /// <summary>Called by the start shot at its end: the intro walk begins.</summary>
    public void StartMainGame()
    {
        Modules.statusGame = StatusGame.start;
        Modules.runBanked = false;
        SetupCharacterStart();
    }

    /// <summary>The hero steps out from behind the scenery while the chaser runs up to its near point.</summary>
    public void SetupCharacterStart()
    {
        var runner = hero;
        if (!runner) return;
        Modules.RemoveModelUseItem(runner.GameObject, "Skis");
        pointHeroTarget = runner.Transform.Position;
        var show = runner.pointShowHero ? runner.pointShowHero.Transform.Position : pointHeroTarget;
        runner.Transform.Position = new Vector3(show.X, Modules.pointHeroTerrain, show.Z);
        foreach (var hidden in runner.listObjectHide)
        {
            if (hidden) hidden.SetActive(false);
        }
        timeAniStart = runner.CallAniMenu(runner.aniOhNoMenu, 1f, false) - 2f;
        runTimeAniStart = 0f;
        mesAniStart = true;
        var chaser = createEnemyLeft ? createEnemyLeft.GetComponent<EnemyController>() : null;
        if (chaser)
        {
            chaser.CallAniMenu(chaser.aniRun, 1f);
            pointEnemyLeftTarget = new Vector3(chaser.pointX, chaser.Transform.Position.Y, chaser.pointZNear);
        }
    }

    /// <summary>One frame of the intro walk; its end starts the play.</summary>
    private void RunIntro()
    {
        if (!mesAniStart) return;
        var runner = hero;
        if (runTimeAniStart < timeAniStart)
        {
            float step = introWalkSpeed * Time.DeltaTime;
            if (runner) runner.Transform.Position = Mathx.MoveTowards(runner.Transform.Position, pointHeroTarget, step);
            if (createEnemyLeft)
                createEnemyLeft.Transform.Position = Mathx.MoveTowards(createEnemyLeft.Transform.Position, pointEnemyLeftTarget, step);
            runTimeAniStart += Time.DeltaTime;
            return;
        }
        mesAniStart = false;
        if (runner) runner.Transform.Position = pointHeroTarget;
        Modules.statusGame = StatusGame.play;
        containUIPlay?.SetActive(true);
        var pauseLook = buttonPause ? buttonPause.GetComponent<hud.ButtonStatus>() : null;
        if (Modules.startViewOnline) pauseLook?.Disable();
        else pauseLook?.Enable();
        CreateButtonItemBuys();
        // The tutorial stays on through the run until its last step ends it.
        SetupCharacterPlay();
    }

    public void SetupCharacterPlay()
    {
        var runner = hero;
        if (runner)
        {
            runner.SetupShowMenu(0);
            runner.ReStart();
        }
        var chaser = createEnemyLeft ? createEnemyLeft.GetComponent<EnemyController>() : null;
        chaser?.ReStart(false);
    }
}
