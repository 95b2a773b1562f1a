/*
 * Assembles the guard as a template: a tree of bones with coloured shapes hung on them, then the
 * clips and components that move him. Build makes the skeleton first, registers the clips from
 * ChaserClips with one AnimationPlayer, and hands that same player to both EnemyController and
 * GroundCadence. EnemyController later picks clips and places the figure, using the points set
 * here.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Game.chaser;
using Zorvik.Game.hero;
using Zorvik.Game.content.figures;
using static Zorvik.Game.content.figures.Parts;

namespace Zorvik.Game.content.chaser;

/// <summary>
/// The chaser: a stout railway guard in a navy uniform and peaked cap, with a torch in hand and a dog-whistle
/// round his neck, on the same skeleton as the heroes. He runs on foot, so his clips swing the legs.
/// </summary>
public static class ChaserFigure
{
    public static GameObject Build(World world)
    {
        var guard = world.CreateTemplate("Chaser");
        var uniform = Palette.Of(Palette.Hex("#1F3A5F"));
        var trousers = Palette.Of(Palette.Hex("#17253A"));
        var skin = Palette.Of(Palette.Hex("#E8B88A"));
        var gold = Palette.Of(Palette.Hex("#E2B13C"));
        var black = Palette.Of(Palette.Hex("#151515"));
        var moustache = Palette.Of(Palette.Hex("#6B4E31"));
        var torchLight = Palette.Glow(Palette.Hex("#FFF2A8"));

        // The root bone takes its name from ClipSheet and the hips their height from Pose, so
        // figure and clips share the same values; changing either only here would part them.
        var model = Bone(guard, ClipSheet.model, Vector3.Zero);
        var hips = Bone(model, "Hips", new Vector3(0f, Pose.standHeight, 0f));
        Box(hips, "Pelvis", Vector3.Zero, new Vector3(0.62f, 0.3f, 0.4f), trousers);
        Leg(hips, "Left", -0.17f, 0.23f, trousers, black, new Vector3(0.26f, 0.16f, 0.38f));
        Leg(hips, "Right", 0.17f, 0.23f, trousers, black, new Vector3(0.26f, 0.16f, 0.38f));
        var torso = Bone(hips, "Torso", new Vector3(0f, 0.1f, 0f));
        Box(torso, "Belly", new Vector3(0f, 0.3f, 0.02f), new Vector3(0.7f, 0.66f, 0.46f), uniform);
        Box(torso, "Buttons", new Vector3(0f, 0.32f, 0.26f), new Vector3(0.06f, 0.5f, 0.02f), gold);
        Box(torso, "Whistle", new Vector3(0.12f, 0.52f, 0.25f), new Vector3(0.05f, 0.05f, 0.08f), gold);
        var head = Bone(torso, "Head", new Vector3(0f, 0.68f, 0f));
        Ball(head, "Face", new Vector3(0f, 0.24f, 0f), new Vector3(0.44f, 0.46f, 0.44f), skin);
        Box(head, "Moustache", new Vector3(0f, 0.17f, 0.21f), new Vector3(0.24f, 0.06f, 0.04f), moustache);
        Box(head, "EyeLeft", new Vector3(-0.09f, 0.3f, 0.21f), new Vector3(0.05f, 0.05f, 0.02f), black);
        Box(head, "EyeRight", new Vector3(0.09f, 0.3f, 0.21f), new Vector3(0.05f, 0.05f, 0.02f), black);
        Rod(head, "CapTop", new Vector3(0f, 0.47f, 0f), 0.5f, 0.14f, uniform);
        Box(head, "CapPeak", new Vector3(0f, 0.41f, 0.25f), new Vector3(0.36f, 0.04f, 0.16f), black);
        Box(head, "CapBadge", new Vector3(0f, 0.48f, 0.25f), new Vector3(0.1f, 0.08f, 0.02f), gold);
        // Each arm pivots at the shoulder: the 0.56 long sleeve is centred at -0.28, so its top
        // meets the bone and a turn swings the whole arm.
        foreach (var (name, side) in new[] { ("ArmLeft", -1f), ("ArmRight", 1f) })
        {
            var arm = Bone(torso, name, new Vector3(side * 0.44f, 0.56f, 0f));
            Box(arm, "Sleeve", new Vector3(0f, -0.28f, 0f), new Vector3(0.18f, 0.56f, 0.2f), uniform);
            var hand = Ball(arm, "Hand", new Vector3(0f, -0.62f, 0f), new Vector3(0.16f, 0.16f, 0.16f), skin);
            if (side > 0f)
            {
                // The quarter turn about X lays the rod along Z, from about -0.03 to 0.27, so the
                // lamp at 0.28 caps its front end.
                Rod(hand, "Torch", new Vector3(0f, -0.05f, 0.12f), 0.08f, 0.3f, black, new Vector3(90f, 0f, 0f));
                Ball(hand, "TorchLamp", new Vector3(0f, -0.05f, 0.28f), new Vector3(0.1f, 0.1f, 0.04f), torchLight);
            }
        }

        var player = guard.AddComponent<AnimationPlayer>();
        // The indexes below rely on the slot order of ChaserClips.Make; reordering that array
        // would silently swap poses.
        var clips = ChaserClips.Make();
        foreach (var clip in clips) player.AddClip(clip);
        var chaser = guard.AddComponent<EnemyController>();
        chaser.aniEnemy = player;
        chaser.aniIdleStart = clips[0];
        chaser.aniRun = clips[1];
        chaser.aniJump = clips[2];
        chaser.aniFall = clips[3];
        chaser.aniStan = clips[4];
        chaser.aniAttack = clips[5];
        chaser.numEditSpeed = 1f;
        // Only the run clip is tied to distance. One 0.5 second cycle covers 12 units, so normal
        // playback matches 24 units per second.
        var cadence = guard.AddComponent<GroundCadence>();
        cadence.player = player;
        cadence.strideClips = [clips[1].Name];
        cadence.distancePerCycle = ChaserClips.strideDistance;
        // SetNearFarPoint uses the near Z while distanceEnemy is at most 1; above that it moves
        // the guard to -22 and hides his meshes.
        chaser.pointX = 1.8f;
        chaser.pointZNear = -3.4f;
        chaser.pointZFar = -22f;
        return guard;
    }
}
