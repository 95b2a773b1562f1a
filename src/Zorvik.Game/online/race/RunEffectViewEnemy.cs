using System.Globalization;
using Zorvik.Engine.Animation;
using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.hero;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.online.race;

/// <summary>
/// The outcome of an online race: "YOU WIN" or "YOU LOSE" over the opponent's frame, the win counted with
/// its milestone (whose coins are paid at once, so they are paid exactly once even if the game ends before
/// the result box is closed), then, after <see cref="effectSeconds"/>, the hero's pose on the result stage
/// and the result box. One outcome at a time: a second one while it shows is ignored.
/// </summary>
public sealed class RunEffectViewEnemy : Component
{
    public const float effectSeconds = 2.5f;

    public Label? textMessage;
    public Color colorWin = new(0.2f, 0.85f, 0.3f);
    public Color colorLose = new(0.95f, 0.2f, 0.2f);
    public AudioClip? audioEffect;
    public Image? avatarEnemy;
    public Image? imageCheck;
    public GameObject? imageLoading;
    /// <summary>The object shown while the outcome plays (the text and its backdrop).</summary>
    public GameObject? effectObject;
    /// <summary>The main page's in-run interface, hidden when the result stage opens after a win.</summary>
    public GameObject? containUIPlay;

    private Animator? myAni;
    private bool statusRun;
    private GameObject? modelResultOnline;
    private bool mesWin = true;
    private string stringTitle = "";
    private int bonusCoins;

    public bool isShowing => statusRun;
    public bool lastWon => mesWin;
    public string title => stringTitle;
    public int milestoneCoins => bonusCoins;

    protected override void Awake() => myAni = GetComponent<Animator>();

    public void StartView(bool won)
    {
        if (statusRun)
            return;
        statusRun = true;
        effectObject?.SetActive(true);
        if (won)
        {
            Trigger("TriWin", "TriLose", "TriClose");
            SetMessage(AllLanguages.playWinTop[Modules.indexLanguage] + "\n" + AllLanguages.playWinDown[Modules.indexLanguage], colorWin);
            Modules.winNow++;
            mesWin = true;
            stringTitle = "";
            bonusCoins = 0;
            if (Modules.totalWin <= WinMilestone.maxCountedWins - 1)
            {
                WinMilestone after = WinMilestone.AfterWin(Modules.totalWin, Modules.bonusWin);
                Modules.totalWin = after.totalWin;
                Modules.bonusWin = after.bonusWin;
                bonusCoins = after.bonusCoins;
                if (after.milestoneWins > 0)
                    stringTitle = AllLanguages.playWinXTimes[Modules.indexLanguage].Replace("?", after.milestoneWins.ToString(CultureInfo.InvariantCulture));
                if (bonusCoins > 0)
                {
                    Modules.totalCoin += bonusCoins;
                    Modules.SaveCoin();
                }
                Modules.SaveBonusWinFirst();
            }
        }
        else
        {
            Trigger("TriLose", "TriWin", "TriClose");
            SetMessage(AllLanguages.playLoseTop[Modules.indexLanguage] + "\n" + AllLanguages.playLoseDown[Modules.indexLanguage], colorLose);
            Modules.loseNow++;
            mesWin = false;
        }
        Modules.PlayAudioClipFree(audioEffect, false);
        Invoke(nameof(HideEffect), effectSeconds);
    }

    public void HideEffect()
    {
        effectObject?.SetActive(false);
        Modules.panelHighScoreNow?.SetActive(true);
        if (mesWin)
        {
            Modules.mainCharacter?.SendMessage("SetStopGame");
            containUIPlay?.SetActive(false);
        }
        if (modelResultOnline)
            Destroy(modelResultOnline);
        modelResultOnline = Modules.parentResultOnline ? PoseModel(Modules.parentResultOnline, mesWin) : null;
        Modules.parentResultOnline?.GetComponent<ColorBGWinLose>()?.SetColor(mesWin);
        Modules.parentResultOnline?.SetActive(true);
        Modules.resultOnlineBox?.SetActive(true);
        Modules.resultOnlineBox?.GetComponent<MessageResultOnline>()?.ShowMessageBox(this);
        Modules.startViewOnline = false;
    }

    /// <summary>
    /// The hero of the race on the result stage, at its origin with no rotation: a display copy of the chosen
    /// hero playing its menu gesture after a win and its dismay after a loss.
    /// </summary>
    private GameObject? PoseModel(GameObject stage, bool won)
    {
        GameObject? template = Modules.listHeroUse.Find(t => t.GetComponent<HeroController>()?.idHero == Modules.codeHeroUse);
        if (template is null)
            return null;
        GameObject pose = World.Instantiate(template, stage.Transform);
        pose.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        pose.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        pose.Transform.LocalScale = System.Numerics.Vector3.One;
        pose.SetActive(true);
        HeroController shown = pose.GetComponent<HeroController>()!;
        shown.SetupShowMenu(2);
        shown.CallAniMenu(won ? shown.aniActionMenu : shown.aniOhNoMenu, 1f, true);
        return pose;
    }

    /// <summary>Prepares the effect for the next race; the end of an outcome still pending is dropped.</summary>
    public void ResetView()
    {
        CancelInvoke(nameof(HideEffect));
        if (avatarEnemy is not null)
            avatarEnemy.Sprite = Modules.fbEnemyAvatar ?? Modules.iconAvatarNull;
        myAni?.ResetTrigger("TriWin");
        myAni?.ResetTrigger("TriLose");
        myAni?.SetTrigger("TriClose");
        if (imageCheck is not null)
            imageCheck.Sprite = Modules.iconAvatarNull;
        imageLoading?.SetActive(true);
        effectObject?.SetActive(false);
        statusRun = false;
    }

    private void Trigger(string fire, string reset1, string reset2)
    {
        myAni?.ResetTrigger(reset1);
        myAni?.ResetTrigger(reset2);
        myAni?.SetTrigger(fire);
    }

    private void SetMessage(string text, Color color)
    {
        if (textMessage is null)
            return;
        textMessage.Text = text;
        textMessage.Color = color;
    }
}
