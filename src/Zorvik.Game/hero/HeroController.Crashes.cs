using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Game.chaser;
using Zorvik.Game.flow.revive;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.hero;

public sealed partial class HeroController
{
    /// <summary>Seconds from a crash of each kind to the revive offer: the death clip plays out first.</summary>
    private static float ReviveOfferDelay(TypeFalling typeDie) => typeDie switch
    {
        TypeFalling.front or TypeFalling.back => 1f,
        TypeFalling.backScene => 2f,
        _ => 3f,
    };

    /// <summary>Head-on: the hoverboard takes the hit if it is on; otherwise an obstacle ends the run.
    /// Something without obstacle data (the bed, a ramp) never kills head-on.</summary>
    private void OnFrontContact(BarrierInformation? info)
    {
        if (Modules.useSkis)
        {
            RebornSkis();
            return;
        }
        if (!info) return;
        Modules.PlayAudioClipFree(Modules.audioColliderDie, false);
        ColliderWithBarrier(info.typeFalling);
    }

    /// <summary>
    /// The fatal crash: the death clip of <paramref name="typeDie"/>, the phase over, and after the clip's
    /// delay the revive offer (<see cref="ShowBoxSaveMe"/>). A caught hero also brings the chaser up to it.
    /// </summary>
    public void ColliderWithBarrier(TypeFalling typeDie)
    {
        if (Modules.statusGame == StatusGame.stop) return;
        mesStartJump = false;
        doneJumpHero = true;
        ResetCameraFollow();
        SetCameraTarget();
        if (doneBackHero) BounceAndFreeze(1f);
        CancelInvoke();
        RemoveSkisItem(false);
        switch (typeDie)
        {
            case TypeFalling.front:
                statusHero = StatusHero.fallA;
                PlayOnce(aniDieFront, TypeAniRun.dieFront, 1f);
                break;
            case TypeFalling.back:
                statusHero = StatusHero.fallA;
                PlayOnce(aniDieBack, TypeAniRun.dieBack, 1f);
                break;
            case TypeFalling.backScene:
                statusHero = StatusHero.fallB;
                PlayOnce(aniDieBackScene, TypeAniRun.dieBackScene, 1f);
                SetCameraFollow(0.01f);
                break;
            default:
                statusHero = StatusHero.fallC;
                PlayOnce(aniDieCatch, TypeAniRun.dieCatch, 1f);
                Modules.distanceEnemy = 0;
                BringChaserNear();
                break;
        }
        if (parCrash) Instantiate(parCrash, position + Vector3.UnitY, Quaternion.Identity);
        Modules.statusGame = StatusGame.over;
        Invoke(nameof(ShowBoxSaveMe), ReviveOfferDelay(typeDie));
    }

    /// <summary>The dust a crash throws up: a one-shot effect copied at the hero.</summary>
    public GameObject? parCrash;

    /// <summary>At a catch the chaser stands at its near point, in view, and runs into the hero's lane.</summary>
    private static void BringChaserNear()
    {
        var page = Modules.pageMainGame;
        var chaser = page && page.createEnemyLeft ? page.createEnemyLeft.GetComponent<EnemyController>() : null;
        chaser?.SetNearFarPoint(false);
    }

    /// <summary>
    /// After a crash: the screen recording stops and, while the run is still over, the revive offer opens.
    /// A scene without the offer ends the run here, as a declined offer would.
    /// </summary>
    public void ShowBoxSaveMe()
    {
        if (Modules.statusGame == StatusGame.stop) return;
        Modules.pageMainGame?.ButtonStopRecord();
        if (Modules.statusGame != StatusGame.over) return;
        var offer = Modules.mesNotEnoughKey;
        var keys = offer ? offer.GetComponent<MessageBuyKeys>() : null;
        if (keys is null)
        {
            Modules.HandleGameOver();
            return;
        }
        offer!.SetActive(true);
        keys.StartShowMessage();
    }

    /// <summary>
    /// The board save: the hoverboard takes the hit. Obstacles and pick-ups around are cleared away so the
    /// hero does not run straight into the next one, the chaser falls back and the hoverboard's countdown
    /// ends (which switches it off at its next step). The hero runs on as it was.
    /// </summary>
    public void RebornSkis()
    {
        PlayEffectObject(Modules.parSkisCollider);
        Modules.PlayAudioClipFree(Modules.audioParColSkis, false);
        ClearAround(Modules.rangeReborn * Modules.speedGame);
        RemoveProgress(TypeItems.hoverboard);
        Modules.distanceEnemy = 2;
        statusHero = StatusHero.run;
    }

    private readonly List<Collider> nearColliders = [];

    /// <summary>Hides every obstacle and pick-up within <paramref name="radius"/>, except tunnels and other
    /// obstacles marked to stay, and the gates and tunnel markers.</summary>
    public void ClearAround(float radius)
    {
        var center = Modules.mainCharacter ? Modules.mainCharacter.Transform.Position : position;
        World.Physics.OverlapSphere(center, radius, nearColliders);
        foreach (var collider in nearColliders)
        {
            var obj = collider.GameObject;
            var barrier = obj.GetComponent<BarrierInformation>();
            if (barrier && barrier.parentBarrier && !barrier.neverDestroy)
            {
                barrier.parentBarrier.GetComponent<BarrierController>()?.ResetBarrier();
                barrier.parentBarrier.SetActive(false);
            }
            var item = obj.GetComponent<ItemInformation>();
            if (item && item.typeItem is not (TypeItems.nextGate or TypeItems.startTunner or TypeItems.endTunner))
            {
                item.ResetItem();
                obj.SetActive(false);
            }
        }
        nearColliders.Clear();
    }

    /// <summary>Plays a one-shot effect object at the hero: its particle systems, from the start.</summary>
    public void PlayEffectObject(GameObject? effect)
    {
        if (!effect) return;
        effect.Transform.Position = position;
        effect.SetActive(true);
        foreach (var particles in effect.GetComponentsInChildren<Zorvik.Engine.Effects.ParticleSystem>(true)) particles.Play();
    }
}
