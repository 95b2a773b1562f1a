using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.state;

namespace Zorvik.Game.economy;

/// <summary>
/// How a buy button looks by whether the player can pay: while its price is above the coins, its face and its
/// price are dimmed (the price only while it shows the price, not a message over it), and a press is refused
/// (<see cref="Refuse"/>). The shop's goods and upgrades and the hero page's heroes and boards all wear it.
/// </summary>
public sealed class PriceAffordance : Component
{
    private static readonly Color dimmedPrice = new(0.55f, 0.58f, 0.66f, 1f);
    private const float dimmedFace = 0.45f;

    public Image? face;
    /// <summary>The label that shows the price.</summary>
    public Label? price;
    /// <summary>What the button asks in coins now, or null when it asks nothing (owned, or not sold for coins).</summary>
    public Func<int?>? priceOf;

    private Color faceColour, priceColour;
    private bool dimmed;

    /// <summary>The price is above the player's coins.</summary>
    public bool isShort => priceOf?.Invoke() is { } coins && Modules.totalCoin < coins;

    /// <summary>The sound of a refused press.</summary>
    public static void Refuse() => Modules.PlayAudioClipFree(Modules.audioRefuse, false);

    protected override void LateUpdate()
    {
        bool shortNow = isShort;
        if (shortNow != dimmed)
        {
            dimmed = shortNow;
            if (face)
            {
                if (dimmed) faceColour = face.Color;
                face.Color = dimmed ? new Color(faceColour.R * dimmedFace, faceColour.G * dimmedFace, faceColour.B * dimmedFace, faceColour.A) : faceColour;
            }
            if (price && !dimmed && price.Color == dimmedPrice) price.Color = priceColour;
        }
        if (!dimmed || !price) return;
        // A message over the price (too few coins) keeps its own colour; the price comes back dimmed.
        bool showsPrice = price.Text.Length > 0 && price.Text.All(char.IsAsciiDigit);
        if (showsPrice && price.Color != dimmedPrice)
        {
            priceColour = price.Color;
            price.Color = dimmedPrice;
        }
    }

    /// <summary>Dims <paramref name="button"/> by <paramref name="priceOf"/>, its price shown on <paramref name="price"/>.</summary>
    public static PriceAffordance Add(Button button, Label price, Func<int?> priceOf)
    {
        var affordance = button.GameObject.AddComponent<PriceAffordance>();
        affordance.face = button.TargetGraphic as Image;
        affordance.price = price;
        affordance.priceOf = priceOf;
        return affordance;
    }
}
