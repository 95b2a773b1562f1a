using System.Numerics;
using Zorvik.Engine.Input;
using Zorvik.Game.hero;
using Zorvik.Game.settings.controls;
using Zorvik.Contract.Replays;
using Zorvik.Game.state;

namespace Zorvik.Game.flow;

public sealed partial class PageMainGame
{
    /// <summary>No tap waiting for its second half.</summary>
    private static readonly Vector2 noTap = new(-1000f, -1000f);

    public Vector2 startPos;
    public Vector2 oldTap = noTap;
    /// <summary>Swipe lengths in reference pixels, after the sensitivity adjustment.</summary>
    public float minSwipeDistY = 50f;
    public float minSwipeDistX = 50f;
    /// <summary>Swipe lengths before the sensitivity adjustment, taken from the two above at creation.</summary>
    public float originSwipeDistY = 50f;
    public float originSwipeDistX = 50f;
    /// <summary>A press is in progress and has not produced its swipe yet.</summary>
    public bool firstSwipe;
    /// <summary>The direction of the swipe this press produced, or empty.</summary>
    public string oldSwipe = "";

    /// <summary>
    /// Feeds the pointer into the swipe detector; presses that start on the interface are not swipes. A press
    /// and its release inside one frame are both seen, in the order they came.
    /// </summary>
    private void ReadPointer()
    {
        var input = World.Input;
        if (input.PointerWentUp && input.PointerHeld) Lift();
        if (input.PointerWentDown)
        {
            if (Modules.IsPointerOverInterface(World)) pressOnInterface = true;
            else InputButtonDown();
        }
        if (input.PointerHeld && !pressOnInterface) InputButtonStay();
        if (!input.PointerHeld) Lift();
    }

    private void Lift()
    {
        if (!pressOnInterface && (firstSwipe || oldSwipe.Length > 0)) InputButtonUp();
        pressOnInterface = false;
    }

    private bool pressOnInterface;

    /// <summary>The finger went down: the first or second half of a double tap, and the start of a swipe.</summary>
    public void InputButtonDown()
    {
        var p = World.Input.PointerPosition;
        if (Vector2.Distance(oldTap, p) > ReferencePixel * 10f)
        {
            oldTap = p;
            Invoke(nameof(ResetDoubleTap), 0.25f);
        }
        else
        {
            Command(RunCommand.hoverboardFresh);
            oldTap = noTap;
        }
        startPos = p;
        firstSwipe = true;
    }

    /// <summary>Every frame while the finger is down: the first stretch past the threshold is the swipe.</summary>
    public void InputButtonStay()
    {
        if (!firstSwipe) return;
        var p = World.Input.PointerPosition;
        float dx = MathF.Abs(p.X - startPos.X);
        float dy = MathF.Abs(p.Y - startPos.Y);
        if (dx > dy)
        {
            if (dx <= minSwipeDistX * ReferencePixel) return;
            float sign = p.X - startPos.X;
            if (sign > 0f) Swipe("right");
            else if (sign < 0f) Swipe("left");
        }
        else
        {
            if (dy <= minSwipeDistY * ReferencePixel) return;
            float sign = p.Y - startPos.Y;
            if (sign > 0f) Swipe("up");
            else if (sign < 0f) Swipe("down");
        }
    }

    /// <summary>
    /// Screen pixels per reference pixel: the window's short side over the reference's short side, so that a
    /// swipe needs the same length across as up and down, on a landscape window as on a portrait screen.
    /// </summary>
    private float ReferencePixel => Math.Min(World.Input.ScreenWidth, World.Input.ScreenHeight) / Modules.KTCScenes.X;

    private void Swipe(string direction)
    {
        bool flag = oldSwipe.Length == 0;
        oldSwipe = direction;
        firstSwipe = false;
        if (!hero) return;
        int move = direction switch { "left" => 0, "right" => 1, "up" => 2, _ => 3 };
        Command(RunCommands.Move(move, flag));
    }

    /// <summary>The finger was lifted.</summary>
    public void InputButtonUp()
    {
        firstSwipe = false;
        oldSwipe = "";
    }

    /// <summary>The double-tap window closed.</summary>
    public void ResetDoubleTap() => oldTap = noTap;

    /// <summary>Keys and gamepad, through the player's bindings: each command is one whole swipe (a fresh
    /// press), the double tap, or a press of the head start's or the score booster's button.</summary>
    private void ReadCommandKeys()
    {
        var input = World.Input;
        if (!hero) return;
        if (CommandKeys.WentDown(input, GuideMove.left)) Command(RunCommand.leftFresh);
        if (CommandKeys.WentDown(input, GuideMove.right)) Command(RunCommand.rightFresh);
        if (CommandKeys.WentDown(input, GuideMove.up)) Command(RunCommand.jumpFresh);
        if (CommandKeys.WentDown(input, GuideMove.down)) Command(RunCommand.rollFresh);
        if (CommandKeys.WentDown(input, GuideMove.board)) Command(RunCommand.hoverboardFresh);
        if (ControlBindings.Pressed(input, settings.controls.Command.HeadStart)) Command(RunCommand.headStart);
        if (ControlBindings.Pressed(input, settings.controls.Command.ScoreBooster)) Command(RunCommand.scoreBooster);
    }
}
