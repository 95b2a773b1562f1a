/*
 * Turns one hero look into a playable template, or into a see-through ghost that only rides. Build
 * makes the physics root and pivots first, then has BuildBody hang the bones and coloured shapes
 * under the model bone, and last wires the controller, its tuning and its clips to what now
 * exists. BuildGhost reuses the same body and riding clip, then swaps each shape's material for a
 * tinted copy. Body colours come from the shared Palette, so a material reached through a figure
 * must not be changed in place.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Game.content.figures;
using Zorvik.Game.content.powerups;
using Zorvik.Game.hero;
using static Zorvik.Game.content.figures.Parts;
using Zorvik.Game.state;

using Zorvik.Game.content.track;

namespace Zorvik.Game.content.heroes;

/// <summary>
/// Builds a hero template: a low-poly figure on the shared skeleton (Model/Hips/Torso/Head, arms and legs),
/// its headwear, the spray can it holds on the menu, the board on its back, the collision box, the probe
/// point and the clips.
/// </summary>
public static class HeroFigure
{
    /// <summary>The bone the hoverbike hangs on, at the hero's feet on the ground.</summary>
    public const string boardBone = "BoneSkis";
    /// <summary>The bone the ridden board hangs on, kept under the soles by <see cref="BoardUnderFeet"/>.</summary>
    public const string feetBone = "BoneFeet";

    /// <summary>The world's speed factor every run starts at.</summary>
    private const float runStartSpeed = 0.78f;

    /// <param name="boardSkin">The skin that dresses the board carried on the back as the board in use.</param>
    public static GameObject Build(World world, HeroLook look, GameObject boardSkin)
    {
        var hero = world.CreateTemplate("Hero" + look.code);
        hero.Layer = GameLayers.hero;
        var body = hero.AddComponent<Rigidbody>();
        body.UseGravity = true;
        body.StepOffset = HeroTuning.stepHeight;
        var box = hero.CreateChild("ColliderHero");
        box.Layer = GameLayers.hero;
        // The box is lifted by half its own height so it stands on the hero's origin instead of
        // being sunk halfway into the ground. It hangs on the root and not on the model, so a
        // look's scale never changes the collision size.
        box.Transform.LocalPosition = new Vector3(0f, HeroTuning.boxHeight / 2f, 0f);
        box.Transform.LocalScale = new Vector3(HeroTuning.boxWidth, HeroTuning.boxHeight, HeroTuning.boxWidth);
        box.AddComponent<BoxCollider>();
        var probe = Bone(hero, "PointCheckRay", new Vector3(0f, 1f, 0f));
        // The face looks along +Z, so this point lies six units behind the hero.
        var showPoint = Bone(hero, "PointShowHero", new Vector3(0f, 0f, -6f));
        Bone(hero, boardBone, Vector3.Zero);
        var riding = Bone(hero, feetBone, Vector3.Zero);

        var model = Bone(hero, ClipSheet.model, new Vector3(0f, 0f, 0f));
        // Only the model is scaled; the box, the probe and the board bones keep their size and
        // place. At scale 0.86 the hips stand at 1.05 * 0.86 = 0.903.
        model.Transform.LocalScale = new Vector3(look.scale);
        // This has to come before the board and the sole lookups below: it creates the torso the
        // carried board is given and the two sole bones.
        var (spray, torso) = BuildBody(model, look);
        HeroProps.CarriedBoard(hero, torso, riding, boardSkin);
        var carry = hero.AddComponent<BoardUnderFeet>();
        carry.feet = riding.Transform;
        carry.model = model.Transform;
        // The names are put together in Parts.Leg as "Sole" plus the side passed by BuildBody, so
        // a change to either string must be made here too.
        carry.soleLeft = model.Transform.FindDeep("SoleLeft");
        carry.soleRight = model.Transform.FindDeep("SoleRight");
        // The same height the riding clips are planted with. Soles planted at 0.13 less a deck of
        // 0.13 put the board's origin at 0; two different values would part the feet from the
        // deck.
        carry.deckTop = LegRig.deckTop;

        var player = hero.AddComponent<AnimationPlayer>();
        var clips = new HeroClips(look.gesture);
        var controller = hero.AddComponent<HeroController>();
        controller.aniHero = player;
        controller.pointCheckRay = probe;
        controller.myCollider = box;
        controller.parCrash = TrackEffects.CrashDust(world);
        controller.pointShowHero = showPoint;
        controller.listObjectHide = [spray];
        controller.idHero = look.code;
        controller.codeBody = look.codeBody;
        controller.costHero = look.cost;
        controller.noteHero = look.noteHero;
        Tune(controller);
        Fill(controller, clips);
        // The controller and the player share the same clip objects: Fill hands them out by role,
        // and this loop registers them with the player. A new clip therefore has to be added to
        // HeroClips.all as well as to Fill.
        foreach (var clip in clips.all) player.AddClip(clip);
        var cadence = hero.AddComponent<GroundCadence>();
        cadence.player = player;
        cadence.strideClips = [clips.runSkis.Name, clips.runSkisMagnet.Name];
        // One stroke as long as its clip at the start speed, quickening up to the run clips' cap.
        cadence.distancePerCycle = TrackTuning.numEditSpeed * runStartSpeed * HeroClips.strokeLength;
        cadence.maxSpeed = Zorvik.Game.state.Modules.maxSpeedAni;
        var flights = new FlightClips();
        flights.Fill(controller);
        foreach (var clip in flights.all) player.AddClip(clip);
        controller.boardEff = HoverboardGlow.Build(hero);
        Zorvik.Game.content.effects.HeroShadow.Add(world, hero, probe);
        player.Clip = clips.idleMenu;
        return hero;
    }

    /// <summary>
    /// Takes no look, so the heroes get the same handling from here and differ only in what Build
    /// sets from their look.
    /// </summary>
    private static void Tune(HeroController c)
    {
        c.numSpeedAni = HeroTuning.numSpeedAni;
        c.numSpeedAct = HeroTuning.numSpeedAct;
        c.moveLeftRight = HeroTuning.laneDistance;
        c.speedMoveLeftRight = HeroTuning.speedMoveLeftRight;
        c.speedMoveBack = HeroTuning.speedMoveBack;
        c.jumpNormalHeight = HeroTuning.jumpNormalHeight;
        c.speedJumpNormal = HeroTuning.speedJumpNormal;
        c.jumpPowerHeight = HeroTuning.jumpPowerHeight;
        c.speedJumpPower = HeroTuning.speedJumpPower;
        // Rocket, cable and jumper flights share one height and one speed; the bonus flight below
        // has its own height but the same speed.
        c.jumpRocketHeight = c.jumpCableHeight = c.jumpJumperHeight = HeroTuning.flightHeight;
        c.speedJumpRocket = c.speedJumpCable = c.speedJumpJumper = HeroTuning.speedFlight;
        c.jumpBonusHeight = HeroTuning.bonusFlightHeight;
        c.speedJumpBonus = HeroTuning.speedFlight;
    }

    /// <summary>
    /// Gives each of the controller's clip slots a clip, several slots sharing one: the power jumps
    /// reuse the plain jumps and the wall moves reuse the lane changes. Editing such a clip changes
    /// both moves. The spreads build new collections around the same clip objects.
    /// </summary>
    private static void Fill(HeroController c, HeroClips clips)
    {
        c.aniRunSkis = clips.runSkis;
        c.aniRunSkisMagnet = clips.runSkisMagnet;
        c.aniJumpSkis = [.. clips.jumpSkis];
        c.aniJumpSkisPower = [.. clips.jumpSkis];
        c.aniJumpSkisMagnet = [.. clips.jumpSkisMagnet];
        c.aniJumpSkisMagnetPower = [.. clips.jumpSkisMagnet];
        c.aniDownSkis = [.. clips.downSkis];
        c.aniDownSkisMagnet = [.. clips.downSkisMagnet];
        c.aniLeftSkis = clips.leftSkis;
        c.aniRightSkis = clips.rightSkis;
        c.aniLeftSkisMagnet = clips.leftSkisMagnet;
        c.aniRightSkisMagnet = clips.rightSkisMagnet;
        c.aniLeftSkisWall = clips.leftSkis;
        c.aniRightSkisWall = clips.rightSkis;
        c.aniLeftSkisWallMagnet = clips.leftSkisMagnet;
        c.aniRightSkisWallMagnet = clips.rightSkisMagnet;
        c.aniCallSkis = clips.callSkis;
        c.aniDieFront = clips.dieFront;
        c.aniDieBack = clips.dieBack;
        c.aniDieBackScene = clips.dieBackScene;
        c.aniDieCatch = clips.dieCatch;
        c.aniIdleMenu = clips.idleMenu;
        c.aniActionMenu = clips.actionMenu;
        c.aniOhNoMenu = clips.ohNoMenu;
        c.aniLandSkis = clips.landSkis;
        c.aniStumbleLeft = clips.stumbleLeft;
        c.aniStumbleRight = clips.stumbleRight;
        c.aniCheer = clips.cheer;
    }

    /// <summary>The figure itself; returns the menu prop (a spray can in the right hand) and the torso.</summary>
    /// <summary>
    /// A see-through copy of the hero's figure for a ghost race: the same body riding its run clip, and nothing
    /// that takes part in a run (no body, no box, no controller), so that a ghost never changes the player's run.
    /// </summary>
    public static GameObject BuildGhost(World world, HeroLook look)
    {
        var ghost = world.CreateTemplate("Ghost" + look.code);
        var model = Bone(ghost, ClipSheet.model, Vector3.Zero);
        model.Transform.LocalScale = new Vector3(look.scale);
        // Only the bones and shapes matter here; the returned can and torso serve Build, which
        // lists the one for hiding and hangs a board on the other.
        BuildBody(model, look);
        var player = ghost.AddComponent<AnimationPlayer>();
        var clips = new HeroClips(look.gesture);
        player.AddClip(clips.runSkis);
        player.Clip = clips.runSkis;
        player.PlayAutomatically = true;
        // Runs once the body is complete, so its shapes are there to be found. Each renderer is
        // pointed at another material because the solid one is shared with the real heroes, who
        // would turn see-through with it.
        foreach (var body in ghost.GetComponentsInChildren<MeshRenderer>(true))
            if (body.Material is { } look0) body.Material = GhostSkin(look0);
        return ghost;
    }

    /// <summary>
    /// Ghost copies by their solid material, matched by identity and not by content. Shapes that
    /// shared a material still share one as ghosts.
    /// </summary>
    private static readonly Dictionary<Material, Material> ghostSkins = new(ReferenceEqualityComparer.Instance);

    private static Material GhostSkin(Material solid)
    {
        if (ghostSkins.TryGetValue(solid, out var skin)) return skin;
        skin = solid.Clone(solid.Name + " ghost");
        skin.Transparent = true;
        var c = solid.Color;
        // Squeezes each channel into a pale, bluish band: black becomes (0.25, 0.3, 0.4) and white
        // (0.85, 0.9, 1), so even dark clothes stay visible at 0.42 opacity.
        skin.Color = new Color(c.R * 0.6f + 0.25f, c.G * 0.6f + 0.3f, c.B * 0.6f + 0.4f, 0.42f);
        ghostSkins[solid] = skin;
        return skin;
    }

    /// <summary>
    /// Builds the skeleton from the hips outwards. Bones are unscaled pivots and the sized shapes
    /// hang on them, so a clip can turn a limb without a shape's size stretching whatever hangs
    /// further down.
    /// </summary>
    private static (GameObject spray, GameObject torso) BuildBody(GameObject model, HeroLook look)
    {
        var skin = Palette.Of(look.skin);
        var shirt = Palette.Of(look.shirt);
        var pants = Palette.Of(look.pants);
        var shoes = Palette.Of(look.shoes);
        var hair = Palette.Of(look.hair);
        var accent = Palette.Of(look.accent);
        var dark = Palette.Of(Palette.Hex("#1A1A1A"));

        var hips = Bone(model, "Hips", new Vector3(0f, Pose.standHeight, 0f));
        Box(hips, "Pelvis", new Vector3(0f, 0f, 0f), new Vector3(0.5f, 0.26f, 0.3f), pants);
        // The spacing must be LegRig.hipSide, since LegRig.Reach works out from it how low the
        // soles hang when the hips tilt.
        Leg(hips, "Left", -LegRig.hipSide, 0.19f, pants, shoes, new Vector3(0.22f, 0.14f, 0.34f));
        Leg(hips, "Right", LegRig.hipSide, 0.19f, pants, shoes, new Vector3(0.22f, 0.14f, 0.34f));
        var torso = Bone(hips, "Torso", new Vector3(0f, 0.1f, 0f));
        Box(torso, "Chest", new Vector3(0f, 0.32f, 0f), new Vector3(0.56f, 0.64f, 0.32f), shirt);
        Box(torso, "Belt", new Vector3(0f, 0.03f, 0f), new Vector3(0.54f, 0.08f, 0.33f), accent);
        var head = Bone(torso, "Head", new Vector3(0f, 0.68f, 0f));
        Box(head, "Neck", new Vector3(0f, 0.03f, 0f), new Vector3(0.14f, 0.12f, 0.14f), skin);
        Ball(head, "Face", new Vector3(0f, 0.25f, 0f), new Vector3(0.4f, 0.44f, 0.4f), skin);
        // The eyes span z 0.18 to 0.20, just breaking the surface of the face, which has a radius
        // of 0.2.
        Box(head, "EyeLeft", new Vector3(-0.08f, 0.29f, 0.19f), new Vector3(0.05f, 0.07f, 0.02f), dark);
        Box(head, "EyeRight", new Vector3(0.08f, 0.29f, 0.19f), new Vector3(0.05f, 0.07f, 0.02f), dark);
        Headgear(head, look, hair, accent);
        GameObject? hand = null;
        // The right arm must come last: hand keeps the final pass's value, and that is the hand
        // given the spray can.
        foreach (var (name, side) in new[] { ("ArmLeft", -1f), ("ArmRight", 1f) })
        {
            var arm = Bone(torso, name, new Vector3(side * 0.36f, 0.58f, 0f));
            Box(arm, "Sleeve", new Vector3(0f, -0.2f, 0f), new Vector3(0.15f, 0.4f, 0.17f), shirt);
            Box(arm, "Forearm", new Vector3(0f, -0.5f, 0f), new Vector3(0.13f, 0.26f, 0.14f), skin);
            hand = Ball(arm, "Hand", new Vector3(0f, -0.68f, 0f), new Vector3(0.14f, 0.14f, 0.14f), skin);
        }
        return (HeroProps.SprayCan(hand!, accent), torso);
    }

    private static void Headgear(GameObject head, HeroLook look, Material hair, Material accent)
    {
        // Every look gets this hair under its headwear. Set back by 0.03, it reaches only to about
        // z 0.17 at the eyes and leaves them uncovered.
        Ball(head, "Hair", new Vector3(0f, 0.34f, -0.03f), new Vector3(0.43f, 0.32f, 0.43f), hair);
        switch (look.headwear)
        {
            case Headwear.cap:
                Box(head, "Cap", new Vector3(0f, 0.45f, 0f), new Vector3(0.44f, 0.12f, 0.44f), accent);
                // Negative z is the back of the head, so the cap is worn backwards and its peak
                // shows from behind.
                Box(head, "Peak", new Vector3(0f, 0.41f, -0.3f), new Vector3(0.36f, 0.04f, 0.22f), accent);
                break;
            case Headwear.ponytail:
                Ball(head, "Ponytail", new Vector3(0f, 0.3f, -0.3f), new Vector3(0.17f, 0.4f, 0.17f), hair);
                Box(head, "Scrunchie", new Vector3(0f, 0.42f, -0.24f), new Vector3(0.12f, 0.06f, 0.06f), accent);
                break;
            case Headwear.braidAndFeather:
                Box(head, "Braid", new Vector3(0f, 0.05f, -0.24f), new Vector3(0.09f, 0.5f, 0.09f), hair);
                Box(head, "Feather", new Vector3(0.14f, 0.55f, -0.12f), new Vector3(0.05f, 0.3f, 0.02f), accent, new Vector3(0f, 0f, -20f));
                break;
            case Headwear.headband:
                Box(head, "Headband", new Vector3(0f, 0.38f, 0f), new Vector3(0.44f, 0.07f, 0.44f), accent);
                Box(head, "BandTail", new Vector3(0.05f, 0.36f, -0.27f), new Vector3(0.05f, 0.05f, 0.22f), accent, new Vector3(-25f, 0f, 0f));
                break;
            case Headwear.jackalEars:
                // The ears tilt by opposite angles so that both tips lean outwards.
                Box(head, "EarLeft", new Vector3(-0.12f, 0.6f, -0.02f), new Vector3(0.08f, 0.3f, 0.05f), hair, new Vector3(0f, 0f, 10f));
                Box(head, "EarRight", new Vector3(0.12f, 0.6f, -0.02f), new Vector3(0.08f, 0.3f, 0.05f), hair, new Vector3(0f, 0f, -10f));
                Box(head, "Snout", new Vector3(0f, 0.2f, 0.25f), new Vector3(0.14f, 0.12f, 0.2f), hair);
                Box(head, "Collar", new Vector3(0f, 0.0f, 0f), new Vector3(0.5f, 0.07f, 0.36f), accent);
                break;
            case Headwear.longHair:
                Box(head, "Mane", new Vector3(0f, 0.12f, -0.17f), new Vector3(0.44f, 0.55f, 0.12f), hair);
                // Hung on the head but low enough to lie across the back: its front face is at z
                // -0.22, clear of the chest's back at -0.16. It swings along when the head turns.
                Box(head, "Guitar", new Vector3(0f, -0.45f, -0.26f), new Vector3(0.32f, 0.5f, 0.08f), accent, new Vector3(0f, 0f, 30f));
                break;
            case Headwear.bunnyEars:
                Box(head, "EarLeft", new Vector3(-0.1f, 0.68f, 0f), new Vector3(0.09f, 0.38f, 0.05f), accent, new Vector3(0f, 0f, 8f));
                Box(head, "EarRight", new Vector3(0.1f, 0.68f, 0f), new Vector3(0.09f, 0.38f, 0.05f), accent, new Vector3(0f, 0f, -8f));
                break;
        }
    }
}
