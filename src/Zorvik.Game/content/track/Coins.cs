using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Game.powerups;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.content.track;

/// <summary>Coins: a pick-up shell (its children wait hidden until the hero comes near) holding a
/// spinning body, a gold coin standing on edge with a deeper milled rim round a bright raised face and a
/// stamped diamond, and its flight to a magnet.</summary>
internal static class Coins
{
    public const float spacing = 3f;
    public const float runningHeight = 1f;
    private const float arcHeight = 2.4f;

    /// <summary>Height of coin <paramref name="index"/> of a row of <paramref name="count"/>.</summary>
    public static float Height(CoinProfile profile, int index, int count) => profile switch
    {
        CoinProfile.Jump when count > 1 => runningHeight + arcHeight * MathF.Sin(MathF.PI * index / (count - 1)),
        CoinProfile.Roof => Train.roofHeight + runningHeight,
        _ => runningHeight,
    };

    /// <summary>A row of <paramref name="count"/> coins in <paramref name="lane"/> from <paramref name="at"/>.</summary>
    public static GameObject Row(SegmentBuilder segment, Lane lane, float at, int count, CoinProfile profile, bool instead = false)
    {
        GameObject row = segment.CoinRow($"Coins{lane}{at}", instead);
        for (int i = 0; i < count; i++)
            Make(row, new Vector3(lane.X(), Height(profile, i, count), segment.Z(at + i * spacing)));
        return row;
    }

    /// <summary>One coin under <paramref name="parent"/> at <paramref name="position"/> (also the air trail's).</summary>
    public static GameObject Make(GameObject parent, Vector3 position)
    {
        GameObject coin = SegmentBuilder.Group(parent, "Coin", position);
        GameObject body = SegmentBuilder.Group(coin, "Body", Vector3.Zero);
        // On edge, its faces to the hero; the body's spin about y shows it turning and the light sweeping it.
        GameObject disc = body.CreateChild("Disc");
        var renderer = disc.AddComponent<Engine.Rendering.MeshRenderer>();
        renderer.Mesh = CoinShape.mesh;
        renderer.Material = CoinShape.look;
        var item = coin.AddComponent<ItemInformation>();
        item.typeItem = TypeItems.coin;
        item.meshShow = body;
        item.speedRotate = 160f;
        SegmentBuilder.Trigger(coin, new Vector3(1.2f, 1.2f, 1f));
        MoveToMagnet.AddTo(coin);
        // And room for the glints that ride on the coin as it shows itself: a glint stays until it is wanted
        // again, so a coin shown twice in a row may carry several.
        coin.Transform.EnsureChildCapacity(coin.Transform.ChildCount + TrackEffects.coinGlints);
        return coin;
    }
}
