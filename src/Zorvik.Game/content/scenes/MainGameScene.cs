/*
 * Assembles the main scene in one pass when the engine runs the definition's Build. Fog and light
 * come first, then the camera rig, whose camera object also carries the animator, the follow, the
 * track controller and PageMainGame. That page is the hub: most later steps either store what a
 * builder returns in one of its fields or receive the page itself. Order therefore matters, since
 * a builder can only use page fields filled above it.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scenes;
using Zorvik.Game.bridge.packs;
using Zorvik.Game.content.audio;
using Zorvik.Game.content.chaser;
using Zorvik.Game.content.effects;
using Zorvik.Game.content.economy;
using Zorvik.Game.content.powerups;
using Zorvik.Game.content.track;
using Zorvik.Game.content.ui;
using Zorvik.Game.flow;
using Zorvik.Game.hero;
using Zorvik.Game.online.panels;
using Zorvik.Game.state;
using Zorvik.Game.track;
using static Zorvik.Game.content.ui.Ui;

namespace Zorvik.Game.content.scenes;

/// <summary>
/// "MainGame": a sunny late afternoon over the tracks. The camera rig with the main page, the run camera and
/// the track controller; the page containers; the chaser and his car; the menu, run and online interfaces.
/// </summary>
public static class MainGameScene
{
    public const string name = "MainGame";

    /// <summary>Where the guard waits in the menu, beside his car behind the hero.</summary>
    public static readonly Vector3 chaserStart = new(-3.2f, 0f, -8.5f);
    /// <summary>
    /// Two units further left and 3.5 further back than chaserStart, so the guard stands in front
    /// of the car.
    /// </summary>
    public static readonly Vector3 carPlace = new(-5.2f, 0f, -12f);

    /// <summary>
    /// Shared by the fog, the camera's clear colour and the backdrop's horizon. They have to stay
    /// equal, or the fogged end of the track would show as an edge against the sky.
    /// </summary>
    private static readonly Color sky = new(0.56f, 0.76f, 0.93f);

    /// <summary>
    /// Each read makes a new definition that only holds Build as a delegate; nothing is created in
    /// a world until that delegate is called.
    /// </summary>
    public static SceneDefinition definition => new(name, Build);

    private static void Build(World world)
    {
        var look = world.RenderSettings;
        look.Fog = true;
        look.FogColor = sky;
        // Both fog distances must be set before WorldLook.Build, which copies them into
        // ChangeHeightFog.fogOrigin, here (70, 150).
        look.FogStartDistance = 70f;
        look.FogEndDistance = 150f;
        look.AmbientLight = new Color(0.5f, 0.5f, 0.56f);
        var sun = world.CreateObject("Sun").AddComponent<Light>();
        sun.Color = new Color(1f, 0.96f, 0.88f);
        sun.Transform.Rotation = Euler.ToQuaternion(new Vector3(50f, -30f, 0f));

        world.CreateObject("ListResourcesGame").AddComponent<ListResourcesGame>();

        var rig = world.CreateObject("ParentCam");
        var mainCamera = world.CreateObject("MainCamera", rig.Transform);
        mainCamera.Tag = Camera.MainTag;
        var camera = mainCamera.AddComponent<Camera>();
        camera.ClearColor = sky;
        camera.FieldOfView = 62f;
        camera.FarClip = 400f;
        var shots = mainCamera.AddComponent<Animator>();
        shots.Controller = CameraShots.Make();
        var follow = mainCamera.AddComponent<CameraController>();
        // The same point and angle that end the CameraStart swing and hold in the run pose, so the
        // follow takes over without a jump. Change them in CameraShots, not here.
        follow.originPoint = CameraShots.runPoint;
        follow.originAngle = CameraShots.runAngle;
        follow.timeFollow = 0.12f;
        var track = TrackContent.AddController(mainCamera);
        // When poolTerrains is null or lacks the component, the pattern fails and the track goes
        // on without the pack's additions and the station signs.
        if (Modules.poolTerrains?.GetComponent<CreatePoolTerrains>() is { } pool)
        {
            ContentPackTrack.AddToTrack(track, pool);
            StationSign.RaiseOver(pool);
        }
        var page = mainCamera.AddComponent<PageMainGame>();
        page.panelFakeCity = WorldLook.Build(world, mainCamera, sky);
        page.parentCam = rig;
        PowerUpContent.Build(world, page, mainCamera);

        var containMain = world.CreateObject("ContainMainGame");
        containMain.AddComponent<CheckActiveMain>();
        page.containMainGame = containMain;
        page.containHeroConstruct = HiddenContainer(world, "ContainHeroConstruct");
        page.containAchievement = HiddenContainer(world, "ContainAchievement");
        page.containShopItem = HiddenContainer(world, "ContainShopItem");
        page.containHighScore = HiddenContainer(world, "ContainHighScore");
        page.containOpenBox = HiddenContainer(world, "ContainOpenBox");
        page.containReplays = HiddenContainer(world, "ContainReplays");

        page.parSkisCollider = TrackEffects.BoardSave(world);
        page.enemyLeft = ChaserFigure.Build(world);
        page.pointStartEnemyLeft = chaserStart;
        page.policeCar = PoliceCar.Build(world);
        page.pointPoliceCar = carPlace;

        var canvas = NewCanvas(world, "CanvasMain", 0).GameObject;
        page.containUIMenu = MenuInterface.Build(canvas, page);
        page.containUIPlay = RunInterface.Build(canvas, page, track);
        RunBoxes.Build(canvas, page);
        page.parReborn = RebornBurst.Build(world);
        MenuBoxes.Build(canvas, page);
        OnlineInterface.Build(world, page);
        page.panelEffectAddPoint = EffectAddPoint.Build(world);
        EconomyContent.BuildPages(page, canvas);
        // Once every widget of the menu and the run is in place, each grows with the interface size.
        InterfaceScaledFrame.AddTo(page.containUIMenu, MenuArrangement.For(page.containUIMenu!));
        // The ! only silences the nullable check. The field must already hold the result of
        // RunInterface.Build, so this stays below that assignment.
        InterfaceScaledFrame.AddTo(page.containUIPlay, RunArrangement.For(page.containUIPlay!));
        ReplayViewLayout.Build(world);
        TransitionPanel.Build(NewCanvas(world, "CanvasCurtain", 10).GameObject, startOpen: true);
        // The returned component can be dropped because its object already belongs to the world.
        ComeBackReminder.Build(world);
    }

    /// <summary>
    /// Makes a parentless object and switches it off before returning it, so the page's field is
    /// the handle for showing it later. The parameter hides the class constant of the same name.
    /// </summary>
    private static GameObject HiddenContainer(World world, string name)
    {
        var container = world.CreateObject(name);
        container.SetActive(false);
        return container;
    }
}
