using Zorvik.Engine.Core;
using System.Numerics;
using Zorvik.Game.chaser;
using Zorvik.Game.hero;
using Zorvik.Game.state;

namespace Zorvik.Game.flow;

public sealed partial class PageMainGame
{
    /// <summary>
    /// Back to the menu: the menu interface and music, the main page, the run values cleared, the track rebuilt
    /// where the last run ended, the camera restarted, and a fresh hero and chaser on it. Harmless twice in a row.
    /// </summary>
    public void ResetGame()
    {
        online.leaderboard.ReplayUpload.currentRequested = false;
        if (buttonUpload) buttonUpload.GetComponent<hud.ButtonStatus>()?.Enable();
        ButtonStopRecord();
        if (Modules.parSpeedFly) Modules.parSpeedFly.SetActive(false);
        containUIMenu?.SetActive(true);
        containUIPlay?.SetActive(false);
        Modules.SetLabel(Modules.textCoinPlay, "0");
        Modules.PlayAudioClipLoop(Modules.audioBackgrond, GameObject);
        if (pageAnimator)
        {
            pageAnimator.Enabled = true;
            pageAnimator.SetTrigger("TriReset");
        }
        ShowOnly(Modules.containMainGame);
        missionsBox?.SendMessage("StartShowMessage", false);
        challengeBox?.SendMessage("StartShowMessage", false);
        Modules.SetLabel(textTotalSkis, Modules.totalSkis.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Modules.SetLabel(textTotalKeys, Modules.totalKey.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Modules.ResetGame();
        track?.ResetTerrain();
        runCamera?.CallStart();
        GetComponent<Zorvik.Game.track.look.ChangeHeightFog>()?.ResetValue();
        CreateCharacters();
        // All that a run shows exists now (the pools, the hero and its power-up models): room for it all in
        // the world's lists, so that the run grows none of them.
        World.ReserveForExisting();
        CheckTapNow();
    }

    /// <summary>
    /// What a run is made of, built again on the run's own seed when it begins: the pick-ups put back, the track
    /// from where it resumes, and a fresh hero, police car and chaser. The menu built the same from the state
    /// it showed, but on whatever the random source held then; a replay must start from what its seed makes.
    /// </summary>
    public void RebuildForRun()
    {
        // Coins still flying land back where they came from first, air trail coins among them, then the trail is put away.
        powerups.MoveToMagnet.EndAllFlights(World);
        Zorvik.Game.track.HighItemsController.shared?.BeginRun();
        track?.ResetTerrain(atOnce: true);
        CreateCharacters();
        World.ReserveForExisting();
    }

    private readonly List<GameObject?> runObjects = [];

    /// <summary>The objects a run is made of, for its checkpoints' digest: hero, chaser, police car and the
    /// shown track segments with everything on them. The list is this page's own, filled afresh by each call, so
    /// that a checkpoint every few seconds allocates nothing.</summary>
    public IReadOnlyList<GameObject?> RunObjects()
    {
        runObjects.Clear();
        runObjects.Add(Modules.mainCharacter);
        runObjects.Add(createEnemyLeft);
        runObjects.Add(carPolice);
        if (track is not null) runObjects.AddRange(track.listShowTerrain);
        return runObjects;
    }

    /// <summary>Shows one page container and hides the five others.</summary>
    private void ShowOnly(Zorvik.Engine.Core.GameObject? page)
    {
        foreach (var container in new[] { containMainGame, containHeroConstruct, containAchievement, containShopItem, containHighScore, containOpenBox })
        {
            if (container) container.SetActive(container == page);
        }
    }

    /// <summary>The auto-start after a "play again", or the rate reminder for a player who has not rated yet.</summary>
    public void CheckTapNow()
    {
        if (Modules.autoTapPlay)
        {
            Modules.autoTapPlay = false;
            ClickPlayGame(false);
            return;
        }
        if (Modules.totalUseGame >= 3 && Modules.clickRate == 0 && Modules.ratePage.Length > 0) Invoke(nameof(ShowRateBox), 1f);
    }

    /// <summary>The rate reminder, only on the bare menu with nothing else open.</summary>
    public void ShowRateBox()
    {
        if (Modules.statusGame != StatusGame.menu) return;
        if (!(containMainGame && containMainGame.ActiveInHierarchy) || !(containUIMenu && containUIMenu.ActiveInHierarchy)) return;
        if (!CheckNoMessageShow()) return;
        ButtonRateClick();
    }

    /// <summary>A fresh hero on its board at the saved track height, the police car and the chaser behind it.</summary>
    public void CreateCharacters()
    {
        float h = Modules.pointHeroTerrain;
        if (parentCam) parentCam.Transform.Position = new Vector3(0f, h, 0f);
        var heroPlace = new Vector3(0f, h + 0.3f, 0f);
        if (Modules.mainCharacter)
        {
            Modules.mainCharacter.GetComponent<track.look.ShadowFixed>()?.RemoveShadow();
            Destroy(Modules.mainCharacter);
        }
        Modules.mainCharacter = null;
        var template = Modules.listHeroUse.Find(t => t.GetComponent<HeroController>()?.idHero == Modules.codeHeroUse);
        HeroController? newHero = null;
        if (template is not null)
        {
            var copy = World.Instantiate(template, containMainGame ? containMainGame.Transform : null);
            copy.Transform.Position = heroPlace;
            Modules.mainCharacter = copy;
            newHero = copy.GetComponent<HeroController>()!;
            newHero.CallAniMenu(newHero.aniActionMenu, 1f, true);
            var board = Modules.listSkisUse.Find(t => t.GetComponent<SkisController>()?.idSkis == Modules.codeSkisUse);
            if (board is not null) newHero.mySkis = board;
        }
        if (policeCar)
        {
            if (carPolice) Destroy(carPolice);
            var firstSegment = track is not null && track.listShowTerrain.Count > 0 ? track.listShowTerrain[0] : null;
            carPolice = World.Instantiate(policeCar, firstSegment ? firstSegment.Transform : null);
            carPolice.Transform.Position = pointPoliceCar + new Vector3(0f, h, 0f);
        }
        if (newHero && newHero.mySkis)
            newHero.skisNow = Modules.SetModelUseItem(newHero.GameObject, newHero.codeBody, newHero.mySkis, "Skis", true);
        if (newHero) newHero.HangItemModels();
        if (createEnemyLeft) Destroy(createEnemyLeft);
        createEnemyLeft = null;
        if (enemyLeft)
        {
            createEnemyLeft = World.Instantiate(enemyLeft, pointStartEnemyLeft + new Vector3(0f, h, 0f), Quaternion.Identity);
            if (containMainGame) createEnemyLeft.Transform.SetParent(containMainGame.Transform, keepWorld: true);
            var chaser = createEnemyLeft.GetComponent<EnemyController>();
            chaser?.CallAniMenu(chaser.aniIdleStart, 1f);
        }
    }
}
