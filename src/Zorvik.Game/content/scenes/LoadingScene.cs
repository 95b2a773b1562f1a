/*
 * Sets up the start-up scene in a single pass of Build, which reaches the engine through
 * definition. The data holders and the hero and board catalogue come first, then the pools, and
 * last the camera and the canvas with the progress bar. LoadController closes the sequence because
 * it is handed the terrain pool, the other pools, the bar's image and the transition panel, so all
 * four must exist by then.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge.packs;
using Zorvik.Game.content.boards;
using Zorvik.Game.content.economy;
using Zorvik.Game.content.heroes;
using Zorvik.Game.content.powerups;
using Zorvik.Game.content.track;
using Zorvik.Game.content.ui;
using Zorvik.Game.flow;
using Zorvik.Game.lang;
using Zorvik.Game.online.leaderboard;
using Zorvik.Game.state;
using static Zorvik.Game.content.ui.Ui;

namespace Zorvik.Game.content.scenes;

/// <summary>
/// "Loading": the stored progress is read, the player's country is settled, the hero and board catalogue, the
/// track pool and the rival list loader are made (all kept for the whole program), and a progress bar fills
/// while the pool is built.
/// </summary>
public static class LoadingScene
{
    public const string name = "Loading";

    public static SceneDefinition definition => new(name, Build);

    private static void Build(World world)
    {
        // One object serves twice: it carries LoadListEnemy and is handed to LoadDataGame as
        // listResources, so it has to be made before both.
        var resources = world.CreateObject("ListResources");
        world.DontDestroyOnLoad(resources);
        resources.AddComponent<LoadListEnemy>();
        world.CreateObject("GetCountryPlayer").AddComponent<GetCountryPlayer>();
        world.CreateObject("LoadDataGame").AddComponent<LoadDataGame>().listResources = resources;
        Flags.UseInLanguageList();

        var catalogue = world.CreateObject("ListCharacterUse").AddComponent<ListCharacterUse>();
        // Made once ahead of the loop, so every hero figure is built with the same board skin.
        var boardSkin = BoardSkins.Build(world);
        foreach (var look in HeroCatalogue.all) catalogue.listHeroUse.Add(HeroFigure.Build(world, look, boardSkin));
        // Order matters to anything that picks a board by index: this one takes index 0 and the
        // EconomyContent boards follow from 1.
        catalogue.listSkisUse.Add(BoardFigure.Build(world));
        catalogue.listSkisUse.AddRange(EconomyContent.Boards(world));

        var pool = TrackContent.CreatePool(world);
        ContentPackTrack.AddToPool(pool);
        var others = world.CreateObject("PoolOthers");
        world.DontDestroyOnLoad(others);
        TrackEffects.AddPools(others);
        AirTrailPools.Build(others);

        world.CreateObject("LoadingCamera").AddComponent<Camera>().GameObject.Tag = Camera.MainTag;
        var canvas = NewCanvas(world, "CanvasLoading", 0).GameObject;
        Panel(Fill(canvas, "Background"), new Color(0.12f, 0.2f, 0.38f));
        Text(canvas, "Title", new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(800f, 120f), 96, Alignment.MiddleCenter, new Color(1f, 0.85f, 0.3f)).Text = "ZORVIK";
        Localized(canvas, "TextWait", AllLanguages.menuWaitMoment, new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(800f, 50f), 30, Alignment.MiddleCenter);
        var track = Rect(canvas, "ProgressTrack", new Vector2(0.5f, 0.5f), new Vector2(0f, -110f), new Vector2(640f, 26f));
        Panel(track, shade);
        var bar = Fill(track.GameObject, "Progress");
        var fill = Panel(bar, Color.White);
        // With a horizontal fill the amount is the visible share of the bar's width: 0 starts it
        // empty, 0.5 would show half.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        var loader = world.CreateObject("LoadController").AddComponent<LoadController>();
        loader.poolTerrains = pool.GameObject;
        loader.poolOthers = others;
        loader.imgProgress = fill;
        loader.effectPanel = TransitionPanel.Build(canvas, startOpen: false);
    }
}
