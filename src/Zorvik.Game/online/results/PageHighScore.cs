using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Input;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.UI;
using Zorvik.Game.economy;
using Zorvik.Game.hero;
using Zorvik.Game.lang;
using Zorvik.Game.state;
using Zorvik.Game.track.look;

namespace Zorvik.Game.online.results;

/// <summary>
/// The new-best page, shown after a run that beat the best score: the score counts up under a fanfare and a
/// burst of confetti while the chosen hero rides in, then cheers. A tap (or the back key) hands over to the mystery box page when boxes wait, otherwise
/// to the results page.
/// </summary>
public sealed class PageHighScore : Component
{
    public Label? textHighScore, textTitleHighScore, textTapToContinue;
    public Vector3 pointBeginHero, pointShowHero, angleBeginHero;
    private const float speedMove = 3f;
    private GameObject? myHero;
    private bool cheering;

    /// <summary>The confetti and the fanfare of a new best.</summary>
    public Zorvik.Game.flow.celebration.Celebration? celebration;

    /// <summary>The hero riding in, if one is shown.</summary>
    public GameObject? hero => myHero;

    public void CallStart()
    {
        ChangeAllLanguage();
        textHighScore?.GameObject.GetComponent<EffectUpScore>()?.StartEffect(Modules.totalScore);
        celebration?.Play();
        cheering = false;
        if (myHero)
        {
            myHero.GetComponent<ShadowFixed>()?.RemoveShadow();
            Destroy(myHero);
        }
        myHero = null;
        var template = Modules.listHeroUse.Find(t => t.GetComponent<HeroController>()?.idHero == Modules.codeHeroUse);
        if (template is null) return;
        myHero = World.Instantiate(template, pointBeginHero, Euler.ToQuaternion(angleBeginHero));
        if (Modules.containHighScore) myHero.Transform.SetParent(Modules.containHighScore.Transform, keepWorld: false);
        myHero.Transform.LocalPosition = pointBeginHero;
        myHero.Transform.LocalRotation = Euler.ToQuaternion(angleBeginHero);
        var shown = myHero.GetComponent<HeroController>()!;
        shown.SetupShowMenu(2);
        // On the board the player rides, as in the run.
        var board = Modules.listSkisUse.Find(t => t.GetComponent<SkisController>()?.idSkis == Modules.codeSkisUse);
        if (board is not null) Modules.SetModelUseItem(myHero, shown.codeBody, board, "Skis", true);
        shown.CallAniMenu(shown.aniRunSkis, 1f, true);
    }

    public void ChangeAllLanguage()
    {
        Modules.SetLabel(textTitleHighScore, Words.Of(AllLanguages.otherNewHighScore));
        Modules.SetLabel(textTapToContinue, Words.Of(AllLanguages.otherTapContinue));
    }

    public void TapToContinue()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        MovePageOver();
    }

    public void MovePageOver()
    {
        if (Modules.totalMysteryBox >= 1)
        {
            Modules.nextPageOpenBox = "ShowAchievement";
            PageNavigation.Open(Modules.containHighScore, Modules.containOpenBox);
            return;
        }
        PageNavigation.Open(Modules.containHighScore, Modules.containAchievement);
    }

    protected override void Update()
    {
        if (myHero)
        {
            var at = myHero.Transform.LocalPosition;
            myHero.Transform.LocalPosition = Mathx.MoveTowards(at, pointShowHero, speedMove * Time.DeltaTime);
            // Ridden in to the front of the stage, the hero jumps for joy.
            if (!cheering && myHero.Transform.LocalPosition == pointShowHero)
            {
                cheering = true;
                var shown = myHero.GetComponent<HeroController>()!;
                shown.CallAniMenu(shown.aniCheer, 1f, true);
            }
        }
    }
}
