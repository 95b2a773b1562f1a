using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.powerups;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.missions;

/// <summary>
/// The drawn icons of missions and rewards: a disc in the colour the track gives each pick-up, with a lighter
/// rim, so an icon in the dialog matches what the player looks for on the track.
/// </summary>
public static class MissionIcons
{
    private const int side = 64;

    /// <summary>The pick-ups that are no power-up; a power-up's colour is in its row (<see cref="PowerUpKind.colour"/>).</summary>
    private static readonly Dictionary<TypeItems, string> otherColours = new()
    {
        [TypeItems.coin] = "#FFC426",
        [TypeItems.key] = "#3FA9F5",
    };

    private static readonly Dictionary<RewardKind, TypeItems> rewardLooks = new()
    {
        [RewardKind.coin] = TypeItems.coin,
        [RewardKind.key] = TypeItems.key,
        [RewardKind.hoverboard] = TypeItems.hoverboard,
        [RewardKind.headStart] = TypeItems.headStart,
        [RewardKind.scoreBooster] = TypeItems.scoreBooster,
    };

    /// <summary>One entry per pick-up kind, in the kinds' order: what <c>Modules.listMissions</c> holds.</summary>
    public static List<ListMissionsClass> Requirements() =>
        Enum.GetValues<TypeItems>().Select(kind => new ListMissionsClass(Disc(ColourOf(kind)), null)).ToList();

    /// <summary>One icon per reward kind, in the kinds' order: what <c>Modules.listIconBonus</c> holds.</summary>
    public static List<Sprite> Rewards() =>
        Enum.GetValues<RewardKind>().Select(kind => Disc(ColourOf(rewardLooks[kind]))).ToList();

    /// <summary>A white arrow pointing right, from what is asked to what it pays.</summary>
    public static Sprite Arrow()
    {
        var texture = new Texture(side, side) { Name = "MissionArrow" };
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                float u = (x + 0.5f) / side, v = Math.Abs((y + 0.5f) / side - 0.5f);
                bool shaft = u < 0.55f && v < 0.1f && u > 0.1f;
                bool head = u >= 0.5f && v < (0.92f - u) * 0.95f;
                texture.SetPixel(x, y, shaft || head ? Color.White : Color.Clear);
            }
        }
        return Sprite.Create(texture);
    }

    private static Color ColourOf(TypeItems kind)
    {
        if (PowerUpKind.Of(kind) is { } powerUp) return powerUp.colour;
        Color.TryParse(otherColours.TryGetValue(kind, out string? hex) ? hex : "#DDE3EE", out Color colour);
        return colour;
    }

    private static Sprite Disc(Color colour)
    {
        var texture = new Texture(side, side) { Name = "MissionIcon" };
        var centre = new Vector2(side / 2f);
        float radius = side / 2f - 1f;
        Color rim = Color.Lerp(colour, Color.White, 0.45f);
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                float distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                float alpha = Math.Clamp(radius - distance + 0.5f, 0f, 1f);
                Color fill = distance > radius - 6f ? rim : colour;
                texture.SetPixel(x, y, fill.WithAlpha(alpha));
            }
        }
        return Sprite.Create(texture);
    }
}
