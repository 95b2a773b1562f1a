using Zorvik.Engine;
using Zorvik.Game.bot;
using Zorvik.Game.content.scenes;
using Zorvik.Game.state;

namespace Zorvik.Game.content;

/// <summary>
/// Starts the game in a world. A host (the desktop program, a test, a benchmark) needs three calls, or
/// <see cref="Start"/> for all of them:
/// <list type="number">
/// <item><see cref="CreateWorld"/>: a world over the host's services, with the game state attached to it.</item>
/// <item><see cref="RegisterScenes"/>: the scene list, "Loading" then "MainGame".</item>
/// <item><see cref="LoadFirstScene"/>: the loading scene, which builds the track pool and hands over to the game.</item>
/// </list>
/// <see cref="EnableAutoplay"/> adds the autoplayer, which plays from the menu on with the player's own moves.
/// Then the host runs <see cref="World.Step"/> once per frame.
/// </summary>
public static class GameBootstrap
{
    public const string firstScene = LoadingScene.name;

    /// <summary>A world over <paramref name="services"/> whose game state starts as at program start.</summary>
    public static World CreateWorld(WorldServices services)
    {
        Modules.ResetToDefaults();
        var world = new World(services);
        Modules.UseServices(new GameServices(world));
        return world;
    }

    public static void RegisterScenes(World world)
    {
        world.Scenes.Register(LoadingScene.definition);
        world.Scenes.Register(MainGameScene.definition);
    }

    /// <summary>Loads "Loading"; the switch happens at the end of the next frame.</summary>
    public static void LoadFirstScene(World world) => world.Scenes.LoadScene(firstScene);

    /// <summary>Lets the autoplayer play; it starts runs from the menu and steers like a player.</summary>
    public static Autoplayer EnableAutoplay(World world) => Autoplayer.Attach(world);

    /// <summary>The three steps in one, and the autoplayer when asked for.</summary>
    public static World Start(WorldServices services, bool autoplay = false)
    {
        var world = CreateWorld(services);
        RegisterScenes(world);
        LoadFirstScene(world);
        if (autoplay) EnableAutoplay(world);
        return world;
    }
}
