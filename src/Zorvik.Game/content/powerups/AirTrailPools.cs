using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Game.content.heroes;
using Zorvik.Game.content.track;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.content.powerups;

/// <summary>
/// The air trail's pools on the shared pool object: enough coins for the stretch between the trail's far
/// end and the point behind the hero where they hide, and two of each power-up that may float beside it.
/// The trail runs at the height the hero's box is at while flying.
/// </summary>
public static class AirTrailPools
{
    private const int coins = 24;
    private const int eachItem = 2;

    private static readonly TypeItems[] items =
    [
        TypeItems.magnet, TypeItems.sneaker, TypeItems.xpoint, TypeItems.hoverboard, TypeItems.mysteryBox,
        TypeItems.scoreBooster, TypeItems.headStart, TypeItems.jetpack, TypeItems.hoverbike,
    ];

    public static HighItemsController Build(GameObject others)
    {
        var trail = others.GetComponent<HighItemsController>() ?? others.AddComponent<HighItemsController>();
        trail.heighItems = HeroTuning.flightHeight + HeroTuning.boxHeight / 2f;
        for (int i = 0; i < coins; i++)
            trail.listCoins.Add(Hidden(Coins.Make(others, Vector3.Zero)));
        foreach (var kind in items)
            for (int i = 0; i < eachItem; i++)
                trail.listItems.Add(Hidden(Item(others, kind)));
        return trail;
    }

    private static GameObject Item(GameObject others, TypeItems kind)
    {
        var item = others.CreateChild(kind.ToString());
        var body = item.CreateChild("Body");
        PickUpModels.Build(body, kind);
        var info = item.AddComponent<ItemInformation>();
        info.typeItem = kind;
        info.meshShow = body;
        SegmentBuilder.Trigger(item, new Vector3(1.4f, 1.4f, 1.4f));
        return item;
    }

    /// <summary>An air pick-up, hidden until the trail places it.</summary>
    private static GameObject Hidden(GameObject pickUp)
    {
        pickUp.GetComponent<ItemInformation>()!.heightItem = true;
        pickUp.SetActive(false);
        return pickUp;
    }
}
