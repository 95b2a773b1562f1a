using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Game.content.economy;

/// <summary>
/// The coin beside a buy button's caption, shown only while the caption is a price: a hero or board already
/// owned reads "Select" or "Selected", and a coin there would promise a cost that is not asked.
/// </summary>
public sealed class PriceCoinMark : Component
{
    public Label? caption;
    public Image? coin;

    protected override void LateUpdate()
    {
        if (!caption || !coin) return;
        var text = caption.Text;
        coin.Enabled = text.Length > 0 && text.All(char.IsAsciiDigit);
    }
}
