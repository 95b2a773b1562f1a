using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.content.economy;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.economy;

/// <summary>
/// The real game at its menu with the pages between runs in place: built as the main scene builds them
/// (when the scene does not yet), and the boards after the first added to the board list.
/// </summary>
internal static class EconomyGame
{
    public static GameHarness AtMenu(long seed = 11, Action? beforeLaunch = null)
    {
        var game = new GameHarness(seed, beforeLaunch: beforeLaunch).ToMenu();
        if (Modules.PageOf(Modules.containShopItem) is null)
            EconomyContent.BuildPages(game.page, game.world.Find("CanvasMain")!);
        if (Modules.listSkisUse.Count < 10)
            Modules.listSkisUse.AddRange(EconomyContent.Boards(game.world));
        game.host.RunFrames(2);
        return game;
    }

    public static T Page<T>(GameObject? container) where T : Component =>
        Modules.PageOf(container)!.GetComponent<T>()!;

    /// <summary>A click at the centre of a control, as the player's pointer gives it.</summary>
    public static void Click(this GameHarness game, Component control)
    {
        var rect = control.GameObject.GetComponent<RectTransform>()!;
        control.GameObject.GetComponentInParent<Canvas>()!.UpdateLayout();
        var screen = rect.GetScreenRect();
        game.Tap(new Vector2(screen.X + screen.Width / 2f, screen.Y + screen.Height / 2f));
    }
}
