using System.Numerics;
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Game.state;

namespace Zorvik.Game.hero;

/// <summary>
/// The player's character. The hero never travels forward: it stays at z = 0 while the track scrolls toward
/// it, and this component moves it sideways between three lanes, up and down in jumps, hang times and falls,
/// shrinks it for rolls and bounces it back after side hits. It also picks every animation clip from the
/// current kind of run, keeps the motion state the chaser reads, advances the tutorial and notices when the
/// hero leaves the playfield. Display copies on the menu pages (<see cref="SetupShowMenu"/>) run none of it.
/// The partial files beside this one split the behaviour by concern, one concern a file.
/// </summary>
public sealed partial class HeroController : Component
{
    // ---- Tuning values (set per hero where the hero is built) ----

    /// <summary>Base animation speed; a clip plays at numSpeedAni x speedMore + speedAdd.</summary>
    public float numSpeedAni = 3f;
    /// <summary>Factor on every movement speed.</summary>
    public float numSpeedAct = 2f;
    /// <summary>Distance between lanes: lane n lies at x = moveLeftRight x n.</summary>
    public float moveLeftRight = 5f;
    public float speedMoveLeftRight = 1f;
    public float speedMoveBack = 1f;
    public float jumpNormalHeight = 5f;
    public float speedJumpNormal = 1f;
    public float jumpPowerHeight = 7f;
    public float speedJumpPower = 1f;
    public float jumpRocketHeight = 20f;
    public float speedJumpRocket = 1f;
    public float jumpJumperHeight = 20f;
    public float speedJumpJumper = 1f;
    public float jumpCableHeight = 20f;
    public float speedJumpCable = 1f;
    public float jumpBonusHeight = 10f;
    public float speedJumpBonus = 1f;

    private const float timeFallJumper = 2f;
    private const float timeFallPower = 0.3f;
    private const float timeFallNormal = 0.2f;

    // ---- Scene references ----

    public AnimationPlayer? aniHero;
    /// <summary>Marker from which the ground and ceiling probes are cast.</summary>
    public GameObject? pointCheckRay;
    /// <summary>The collision box; rolls and flights change its local scale and position.</summary>
    public GameObject? myCollider;
    /// <summary>The board template attached at run start.</summary>
    public GameObject? mySkis;
    /// <summary>Glow shown while a hoverboard protects the hero.</summary>
    public GameObject? boardEff;
    /// <summary>Where the hero appears when a run starts.</summary>
    public GameObject? pointShowHero;
    /// <summary>Objects hidden when a run starts.</summary>
    public List<GameObject> listObjectHide = [];
    public GameObject? modelIdelWin;
    public GameObject? modelIdelLose;

    // ---- Catalogue ----

    public string idHero = "001";
    /// <summary>Body code selecting where item and board models attach.</summary>
    public string codeBody = "N01";
    public float costHero = 10000f;
    public int noteHero;

    // ---- Clip slots (a list holds variants; one is drawn at random each time) ----

    public AnimationClip? aniRunSkis, aniRunSkisMagnet, aniRunRocket, aniRunRocketMagnet, aniRunCable, aniRunCableMagnet, aniRunJumper, aniRunBonus;
    public List<AnimationClip> aniJumpSkis = [], aniJumpSkisPower = [], aniJumpSkisMagnet = [], aniJumpSkisMagnetPower = [];
    public List<AnimationClip> aniDownSkis = [], aniDownSkisMagnet = [];
    public AnimationClip? aniLeftSkis, aniRightSkis, aniLeftSkisMagnet, aniRightSkisMagnet;
    public AnimationClip? aniLeftRocket, aniRightRocket, aniLeftRocketMagnet, aniRightRocketMagnet;
    public List<AnimationClip> aniLeftCable = [], aniRightCable = [], aniLeftCableMagnet = [], aniRightCableMagnet = [];
    public AnimationClip? aniLeftSkisWall, aniRightSkisWall, aniLeftSkisWallMagnet, aniRightSkisWallMagnet;
    public AnimationClip? aniFallRocket, aniFallJumper, aniFallCable;
    public AnimationClip? aniDieFront, aniDieBack, aniDieBackScene, aniDieCatch;
    public AnimationClip? aniCallSkis;
    public AnimationClip? aniIdleMenu, aniActionMenu, aniOhNoMenu;
    /// <summary>The squash of a landing on the board, the knock of a side hit, and the joy of a new best.</summary>
    public AnimationClip? aniLandSkis, aniStumbleLeft, aniStumbleRight, aniCheer;

    // ---- Run state ----

    /// <summary>Motion state, read by the chaser.</summary>
    public StatusHero statusHero = StatusHero.run;
    public TypeAniRun typeAniRun = TypeAniRun.runSkis;
    public TypeAniRun mesAniRunNow = TypeAniRun.runSkis;
    public int onlyShowMenu;
    public int numberLaneOld;
    public int numberLaneNew;
    /// <summary>The last settled point: the bounce-back target and the chaser's lane at the end of a run.</summary>
    public Vector3 oldPointBefore;
    /// <summary>Queued move: 0 none, 1 left, 2 right, 3 up, 4 down.</summary>
    public int addMoreMove;
    public bool mesStartMove;
    public bool doneMoveLeftRight = true;
    public bool stopMoveLeftRight;
    private float speedMove = 1f;
    private int sightCheckMove = 1;
    public bool mesStartJump;
    public bool doneJumpHero = true;
    private float speedJump = 1f;
    private float maxHeightJump = 100f;
    private float timeBeginJump;
    private float timeLerpJump = 100f;
    private float countTimeFallJumper;
    private float countTimeFallPower;
    private float countTimeFallNormal;
    public bool checkFalling;
    public bool isDown;
    public bool mesStartBack;
    public bool doneBackHero = true;
    private float speedBack = 1f;
    private int sightCheckBack = 1;
    /// <summary>Wall jump on the board: 0 none, 1 along a left wall, 2 along a right wall.</summary>
    public int handleJumpSkisWall;
    public bool hideMeshBonus;
    private float originScaleX = 1f;
    private float originScaleY = 1f;
    private float originPointY = 0.5f;
    public GameObject? skisNow;
    public GameObject? skisHide;
    public TypeCollider typeCollider;
    /// <summary>The object the hero last stood on; leaving it may start a fall.</summary>
    public GameObject? checkEnterExitCol;

    private Rigidbody? myBody;

    protected override void Awake()
    {
        myBody = GetComponent<Rigidbody>();
        if (myCollider)
        {
            var local = myCollider.Transform;
            originScaleY = local.LocalScale.Y;
            originScaleX = local.LocalScale.X;
            originPointY = local.LocalPosition.Y;
        }
        boardEff?.SetActive(false);
    }

    protected override void Update()
    {
        if (onlyShowMenu > 0 || Modules.statusGame == StatusGame.stop) return;
        ReturnRunBasic();
        RunMoveHero();
        RunJumpHero();
        RunBackHero();
        if (myBody && myBody.IsSleeping) myBody.WakeUp();
        HoldOnTrackAxis();
        CheckLeftPlayfield();
    }

    /// <summary>
    /// The hero never travels along the track: contacts with the scrolling segments (the edge of the next
    /// bed sweeping under the feet) must not push it forward or back, so its z stays 0 as if the body were
    /// locked on that axis.
    /// </summary>
    private void HoldOnTrackAxis()
    {
        var p = position;
        if (p.Z == 0f) return;
        position = p with { Z = 0f };
        if (myBody) myBody.Velocity = myBody.Velocity with { Z = 0f };
    }

    private float LaneX(int lane) => moveLeftRight * lane;

    private Vector3 position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }
}
