using System.Numerics;
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Game.content.figures;
using Zorvik.Game.economy.heroes;
using static Zorvik.Game.content.figures.Parts;

namespace Zorvik.Game.content.heroes;

/// <summary>
/// What a hero carries besides the ridden board: a board slung on the back while boards are in stock and
/// none is ridden, dressed as the board in use; and the spray can of the menu, shaken now and then while
/// the menu shows.
/// </summary>
internal static class HeroProps
{
    private static readonly Vector3 canAngles = new(80f, 0f, 0f);

    /// <summary>The board on the back of <paramref name="torso"/>, shown by the hero's <see cref="CheckUseSkis"/>.</summary>
    public static void CarriedBoard(GameObject hero, GameObject torso, GameObject ridingBone, GameObject boardSkin)
    {
        var back = Box(torso, "BackBoard", new Vector3(0f, 0.3f, -0.21f), new Vector3(0.42f, 1.05f, 0.06f),
            Palette.Of(boards.BoardFigure.deckColour), new Vector3(0f, 0f, 12f));
        back.AddComponent<AddChangeMesh>().objectCheck = boardSkin;
        back.SetActive(false);
        var carry = hero.AddComponent<CheckUseSkis>();
        carry.boneControllSkis = ridingBone;
        carry.meshShowSkis = back;
    }

    /// <summary>The spray can in <paramref name="hand"/>; returns it (the run hides it).</summary>
    public static GameObject SprayCan(GameObject hand, Zorvik.Engine.Rendering.Material paint)
    {
        var can = Rod(hand, "SprayCan", new Vector3(0f, -0.05f, 0.08f), 0.09f, 0.24f, paint, canAngles);
        var shake = new AnimationClip("ShakeCan", WrapMode.Once)
            .AddRotation("", [0f, 0.12f, 0.24f, 0.36f, 0.48f, 0.6f],
                [canAngles, canAngles + new Vector3(0f, 0f, 28f), canAngles - new Vector3(0f, 0f, 28f), canAngles + new Vector3(0f, 0f, 28f), canAngles - new Vector3(0f, 0f, 28f), canAngles]);
        var animator = can.AddComponent<Animator>();
        animator.Controller = new AnimatorController("SprayCan")
            .AddState("Still", null)
            .AddState("Shake", shake)
            .OnTrigger("Still", "Shake", "TriPlay")
            .AfterExit("Shake", "Still");
        var gesture = can.AddComponent<CallAniRandom>();
        gesture.myAnimator = animator;
        gesture.timeRandom = new Vector2(2f, 6f);
        return can;
    }
}
