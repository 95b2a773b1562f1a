/*
 * Compares each stock total with the value last seen, pops up the difference, and rewrites the
 * label through a delayed call by method name.
 */
using System.Globalization;
using System.Numerics;
using Zorvik.Game.state;

namespace Zorvik.Game.flow;

public sealed partial class PageMainGame
{
    /// <summary>
    /// Passed to both the pop-up and the label's delay, so the two stay in step.
    /// </summary>
    private const float counterPopSeconds = 0.3f;

    /// <summary>Every 2 s in the menu: a changed stock pops up its difference, then the counter shows the new total.</summary>
    public void EffectAddSkisKeys()
    {
        if (Modules.statusGame != StatusGame.menu) return;
        if (Modules.totalSkis != oldValueSkis)
        {
            if (parentSkis) Modules.ShowPanelEffectAddPoint(Modules.totalSkis - oldValueSkis, Vector3.Zero, parentSkis, counterPopSeconds);
            Invoke(nameof(UpdateNewTotalSkis), counterPopSeconds);
            // Moves on at once, before the label changes, so the next check doesn't pop the same
            // difference again: 10 to 13 pops 3 once.
            oldValueSkis = Modules.totalSkis;
        }
        if (Modules.totalKey != oldValueKeys)
        {
            if (parentKey) Modules.ShowPanelEffectAddPoint(Modules.totalKey - oldValueKeys, Vector3.Zero, parentKey, counterPopSeconds);
            Invoke(nameof(UpdateNewTotalKey), counterPopSeconds);
            oldValueKeys = Modules.totalKey;
        }
    }

    /// <summary>
    /// Reads the total when the delay ends, so a change made meanwhile already shows, and its
    /// pop-up follows at a later check.
    /// </summary>
    public void UpdateNewTotalSkis() => Modules.SetLabel(textSkis, Modules.totalSkis.ToString(CultureInfo.InvariantCulture));

    public void UpdateNewTotalKey() => Modules.SetLabel(textKey, Modules.totalKey.ToString(CultureInfo.InvariantCulture));
}
