using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.state;

namespace Zorvik.Game.content.ui;

/// <summary>
/// Grows the menu or the run's display by the player's interface size as one piece: the container still covers
/// the screen, but in a room of fewer reference units (the screen's, shrunk by the size), so that every widget,
/// its margins and its text are drawn exactly that much larger. Where the room is smaller than the one the
/// layout was built for, the layout's arrangement moves its widgets so that they still stand apart on screen.
/// </summary>
public sealed class InterfaceScaledFrame : Component
{
    /// <summary>The room the menu and the run were built in.</summary>
    public static readonly Vector2 designRoom = new(1280f, 720f);

    /// <summary>The least room the closed-up layouts hold together in: a window much wider or squarer than 16:9
    /// (a short or narrow screen in reference units) grows only as far as it leaves this much.</summary>
    public static readonly Vector2 leastRoom = new(700f, 480f);

    /// <summary>Lays the widgets out in the room given (in the container's own units), for the reading direction
    /// (true: right to left); called when either changes.</summary>
    public Action<Vector2, bool>? arrange;

    private int appliedScale = -1;
    private Vector2 appliedScreen;
    private bool appliedRightToLeft;

    /// <summary>How much larger than at 100% the container is drawn.</summary>
    public float factor { get; private set; } = 1f;

    /// <summary>The container's room in its own units.</summary>
    public Vector2 room { get; private set; }

    /// <summary>Whether a room is smaller than the layout's own, so that the layout has to close up.</summary>
    public static bool IsCompact(Vector2 room) => room.X < designRoom.X - 1f || room.Y < designRoom.Y - 1f;

    public static InterfaceScaledFrame? AddTo(GameObject? container, Action<Vector2, bool>? arrange)
    {
        if (container is null) return null;
        var frame = container.AddComponent<InterfaceScaledFrame>();
        frame.arrange = arrange;
        return frame;
    }

    protected override void LateUpdate() => Apply();

    public void Apply()
    {
        var rect = GetComponent<RectTransform>();
        if (rect?.Canvas is not { } canvas) return;
        if (Modules.interfaceScale == appliedScale && canvas.Size == appliedScreen && canvas.RightToLeft == appliedRightToLeft) return;
        appliedScale = Modules.interfaceScale;
        appliedScreen = canvas.Size;
        appliedRightToLeft = canvas.RightToLeft;
        float most = MathF.Min(canvas.Size.X / leastRoom.X, canvas.Size.Y / leastRoom.Y);
        factor = Math.Max(1f, MathF.Min(Modules.interfaceScale / 100f, most));
        room = canvas.Size / factor;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = room;
        Transform.LocalScale = new Vector3(factor, factor, 1f);
        arrange?.Invoke(room, canvas.RightToLeft);
    }
}
