using Zorvik.Engine.Physics;
using Zorvik.Game.economy.missions;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.hero;

public sealed partial class HeroController
{
    /// <summary>
    /// The hero's box touched a pick-up or a tunnel marker. A pick-up is taken: its collection effect plays
    /// where it floated, it goes away for this pass (the trampoline and the road bonus stay where they stand)
    /// and its effect runs (<see cref="RunFunctionItem"/>).
    /// </summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (Modules.statusGame != StatusGame.play) return;
        var item = other.GetComponent<ItemInformation>();
        if (!item) return;
        switch (item.typeItem)
        {
            case TypeItems.endTunner:
                Modules.SetAllowHoverbike(true);
                return;
            case TypeItems.startTunner:
                Modules.SetAllowHoverbike(false);
                return;
        }
        TakePickUp(item);
    }

    private void TakePickUp(ItemInformation item)
    {
        var kind = item.typeItem;
        var where = item.Transform.Position;
        if (kind is TypeItems.trampoline or TypeItems.roadBonus) position = where;
        if (kind == TypeItems.coin && !item.bodyShown) return;
        if (kind == TypeItems.challenge && !ChallengeLetters.TakeLetter(item.GameObject)) return;
        var effects = HighItemsController.shared;
        if (kind == TypeItems.coin) effects?.PlayEffectEatCoins(where);
        else effects?.PlayEffectEatItems(where);
        if (kind is not (TypeItems.trampoline or TypeItems.roadBonus))
        {
            item.ResetItem();
            item.GameObject.SetActive(false);
        }
        RunFunctionItem(kind, where.X, false);
    }
}
