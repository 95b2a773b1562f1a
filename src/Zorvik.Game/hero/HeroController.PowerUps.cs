using System.Numerics;
using Zorvik.Engine.UI;
using Zorvik.Game.economy.missions;
using Zorvik.Game.powerups;
using Zorvik.Game.state;

namespace Zorvik.Game.hero;

public sealed partial class HeroController
{
    private const float xPointLabelDelay = 0.3f;

    /// <summary>
    /// Everything the hero collects or is given in a run ends here: a pick-up touched on the track
    /// (<paramref name="useBuy"/> false) or a bought item spent from the in-run buttons (true).
    /// <paramref name="pointXItems"/> is the x of the pick-up (of the hero, for a bought item); the flights
    /// start from that lane. Kinds without an effect are ignored. A pick-up also counts toward the accepted
    /// mission.
    /// </summary>
    public void RunFunctionItem(TypeItems codeItem, float pointXItems, bool useBuy)
    {
        if (!useBuy) MissionProgress.CountPickup(codeItem);
        switch (codeItem)
        {
            case TypeItems.coin:
                Modules.coinPlayer++;
                if (Modules.textCoinPlay) Modules.textCoinPlay.SetNumber(Modules.coinPlayer);
                break;
            case TypeItems.key:
                Modules.totalKey++;
                // A key found on the track is kept even when the game is closed before the run ends.
                Modules.SaveKey();
                break;
            case TypeItems.hoverboard:
                Modules.totalSkis = Math.Min(Modules.totalSkis + 1, Modules.maxHoverboard);
                Modules.SaveSkis();
                break;
            case TypeItems.headStart:
                Modules.totalHeadStart = Math.Min(Modules.totalHeadStart + 1, Modules.maxHeadstart);
                Modules.SaveHeadStart();
                break;
            case TypeItems.scoreBooster when useBuy:
                AddScoreBooster();
                break;
            case TypeItems.scoreBooster:
                Modules.totalScoreBooster = Math.Min(Modules.totalScoreBooster + 1, Modules.maxScorebooster);
                Modules.SaveScoreBooster();
                break;
            case TypeItems.mysteryBox:
                Modules.totalMysteryBox++;
                Modules.SaveMysteryBox();
                break;
            case TypeItems.sneaker:
                UsePowerItem();
                break;
            case TypeItems.magnet:
                UseMagnetItem();
                break;
            case TypeItems.xpoint:
                UseXPointItem();
                break;
            case TypeItems.jetpack:
                UseRocketItem(pointXItems);
                break;
            case TypeItems.hoverbike:
                UseCableItem(pointXItems);
                break;
            case TypeItems.trampoline:
                UseJumperItem(pointXItems);
                break;
            case TypeItems.roadBonus:
                UseBonusItem(pointXItems);
                break;
        }
    }

    // ---- Sneakers ----

    private void UsePowerItem()
    {
        if (!Modules.usePower)
        {
            WearItem(Modules.itemShoeLeft, "ShoeLeft");
            WearItem(Modules.itemShoeRight, "ShoeRight");
        }
        Modules.usePower = true;
        StartCountdown(TypeItems.sneaker);
    }

    /// <summary>The sneakers' countdown ran out: plain jumps again.</summary>
    public void RemovePowerItem()
    {
        Modules.usePower = false;
        TakeOffItem("ShoeLeft");
        TakeOffItem("ShoeRight");
    }

    // ---- Magnet ----

    private void UseMagnetItem()
    {
        if (!Modules.useMagnet) WearItem(Modules.itemMagnet, "Magnet");
        Modules.useMagnet = true;
        StartCountdown(TypeItems.magnet);
        var withMagnet = typeAniRun switch
        {
            TypeAniRun.runSkis => TypeAniRun.runSkisMagnet,
            TypeAniRun.runRocket => TypeAniRun.runRocketMagnet,
            TypeAniRun.runCable => TypeAniRun.runCableMagnet,
            _ => typeAniRun,
        };
        if (withMagnet != typeAniRun) SwitchRunKind(withMagnet);
        ResetDown(false, false);
    }

    /// <summary>The magnet comes off; with <paramref name="setAni"/> the run clip drops its magnet pose.</summary>
    public void RemoveMagnetItem(bool setAni)
    {
        Modules.useMagnet = false;
        TakeOffItem("Magnet");
        if (!setAni) return;
        var without = typeAniRun switch
        {
            TypeAniRun.runSkisMagnet => TypeAniRun.runSkis,
            TypeAniRun.runRocketMagnet => TypeAniRun.runRocket,
            TypeAniRun.runCableMagnet => TypeAniRun.runCable,
            _ => typeAniRun,
        };
        if (without != typeAniRun) SwitchRunKind(without);
        ResetDown(false, false);
    }

    /// <summary>A new kind of run with its run clip.</summary>
    private void SwitchRunKind(TypeAniRun kind)
    {
        typeAniRun = kind;
        PlayRun(RunClip(kind), kind);
    }

    private Engine.Animation.AnimationClip? RunClip(TypeAniRun kind) => kind switch
    {
        TypeAniRun.runSkis => aniRunSkis,
        TypeAniRun.runSkisMagnet => aniRunSkisMagnet,
        TypeAniRun.runRocket => aniRunRocket,
        TypeAniRun.runRocketMagnet => aniRunRocketMagnet,
        TypeAniRun.runCable => aniRunCable,
        TypeAniRun.runCableMagnet => aniRunCableMagnet,
        TypeAniRun.runJumper => aniRunJumper,
        _ => null,
    };

    // ---- Score multiplier and the bought score booster ----

    private void UseXPointItem()
    {
        if (!Modules.useXPoint)
        {
            Modules.numberXpoint = Modules.xPointPlayer;
            Modules.xPointPlayer += Modules.numberXpoint;
            PopUpXPoint(Modules.numberXpoint);
        }
        Modules.useXPoint = true;
        StartCountdown(TypeItems.xpoint);
    }

    /// <summary>The multiplier's time is up: the doubling is taken back.</summary>
    public void RemoveXPointItem()
    {
        if (Modules.useXPoint)
        {
            Modules.xPointPlayer -= Modules.numberXpoint;
            UpdateXPoint();
        }
        Modules.useXPoint = false;
    }

    /// <summary>A bought score booster: one more on the multiplier for the rest of the run.</summary>
    private void AddScoreBooster()
    {
        Modules.xPointPlayer += 1;
        PopUpXPoint(1);
    }

    private void PopUpXPoint(int added)
    {
        var container = Modules.containEffectAddPoint;
        if (container) Modules.ShowPanelEffectAddPoint(added, Vector3.Zero, container, xPointLabelDelay);
        Invoke(nameof(UpdateXPoint), xPointLabelDelay);
    }

    /// <summary>The multiplier label: "x" and the multiplier.</summary>
    public void UpdateXPoint() =>
        Modules.SetLabel(Modules.textXPointPlay, CountTexts.Times(Modules.xPointPlayer));

    // ---- Countdowns and worn models ----

    /// <summary>Starts or renews the countdown panel of a timed power-up; the panel ends the power-up.</summary>
    private static void StartCountdown(TypeItems codeItem)
    {
        int slot = PowerUpKind.Of(codeItem)?.panelSlot ?? PowerUpKind.noPanel;
        var icons = Modules.listIconItem;
        Sprite? icon = slot >= 0 && slot < icons.Count ? icons[slot] : null;
        Modules.SetPanelShowItem(codeItem, icon);
    }

    /// <summary>Ends the countdown of <paramref name="codeItem"/> early: its panel closes with its end action
    /// at its next physics step.</summary>
    public void RemoveProgress(TypeItems codeItem) => Modules.RunningPanel(codeItem)?.RemovePanel(true);

    /// <summary>Whether a countdown of <paramref name="codeItem"/> is on the HUD.</summary>
    private static bool HasCountdown(TypeItems codeItem) => Modules.RunningPanel(codeItem);

    /// <summary>Puts on the model of a timed power-up: the one taken off before waits hidden on its bone
    /// and is shown again; only the first time is it made from <paramref name="template"/>.</summary>
    private void WearItem(Engine.Core.GameObject? template, string nameItem)
    {
        var worn = Modules.GetChildGameObject(GameObject, nameItem);
        if (worn) worn.SetActive(true);
        else if (template) Modules.SetModelUseItem(GameObject, codeBody, template, nameItem, true);
    }

    /// <summary>Takes a timed power-up's model off: hidden, for the next time it is worn.</summary>
    private void TakeOffItem(string nameItem) => Modules.HideModelUseItem(GameObject, nameItem);

    /// <summary>Hangs the models of the timed power-ups hidden on their bones as the hero is made, so that
    /// a power-up taken in the run only shows its model.</summary>
    public void HangItemModels()
    {
        HangHidden(Modules.itemShoeLeft, "ShoeLeft");
        HangHidden(Modules.itemShoeRight, "ShoeRight");
        HangHidden(Modules.itemMagnet, "Magnet");
        HangHidden(Modules.itemRocket, "Rocket");
        HangHidden(Modules.itemCable, "Cable");
    }

    private void HangHidden(Engine.Core.GameObject? template, string nameItem)
    {
        if (!template || Modules.GetChildGameObject(GameObject, nameItem)) return;
        Modules.SetModelUseItem(GameObject, codeBody, template, nameItem, true)?.SetActive(false);
    }

    /// <summary>A revive: every worn item model comes off (the timed power-ups' hidden, for later) and an
    /// active multiplier's doubling is taken back (the revive itself clears the flags).</summary>
    public void ResetItemUse()
    {
        foreach (string name in timedModelNames) TakeOffItem(name);
        foreach (string name in otherModelNames) Modules.RemoveModelUseItem(GameObject, name);
        if (!Modules.useXPoint) return;
        Modules.xPointPlayer -= Modules.numberXpoint;
        UpdateXPoint();
    }

    private static readonly string[] timedModelNames = ["ShoeLeft", "ShoeRight", "Magnet", "Rocket", "Cable"];
    private static readonly string[] otherModelNames = ["Skis", "Parasol"];
}
