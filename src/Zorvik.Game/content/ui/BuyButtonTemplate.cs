using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.flow;
using Zorvik.Game.flow.hud;
using static Zorvik.Game.content.ui.Ui;

namespace Zorvik.Game.content.ui;

/// <summary>
/// The in-run buy button: an orange disc with the item's picture, its stock in a badge at the top right,
/// a padlock over a dimmed face while the item may not be used ("IconLock"), and the key that presses it
/// on a cap under it ("KeyHint"). It pops open with a
/// chime and shrinks away when its stock is spent.
/// </summary>
public static class BuyButtonTemplate
{
    public const float side = 104f;

    /// <summary>
    /// Open overshoots from 0.2 to 1.12 at 0.18 s and settles at 1 by 0.28 s. Close fires its event
    /// at 0.2 s, the time of its last key, so the box is dealt with only once it has shrunk to 0.1.
    /// </summary>
    private static readonly AnimatorController controller = new AnimatorController("BuyButton")
        .AddState("Shown", null)
        .AddState("Open", new AnimationClip("BuyOpen").AddScale("", [0f, 0.18f, 0.28f], [new Vector3(0.2f), new Vector3(1.12f), Vector3.One]))
        .AddState("Close", new AnimationClip("BuyClose")
            .AddScale("", [0f, 0.2f], [Vector3.One, new Vector3(0.1f)])
            .AddEvent(0.2f, nameof(DeactiveMessageBox.DeactiveBox)))
        .OnTrigger(null, "Open", "TriOpen")
        .OnTrigger(null, "Close", "TriClose");

    public static GameObject Build(World world)
    {
        var template = world.CreateTemplate("PanelShowBuyItems");
        var rect = template.AddComponent<RectTransform>();
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(side, side);
        var face = template.AddComponent<Image>();
        face.Sprite = Icons.round;
        face.Color = buttonOrange;
        var buy = template.AddComponent<ButtonItemBuy>();
        var button = template.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(buy.PressButton);
        template.AddComponent<DeactiveMessageBox>();
        template.AddComponent<PlayAudioOnEnable>();
        template.AddComponent<Animator>().Controller = controller;

        Panel(Rect(template, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(66f, 66f)), Color.White).RaycastTarget = false;
        var badge = Rect(template, "Badge", new Vector2(1f, 1f), new Vector2(6f, 6f), new Vector2(40f, 40f));
        Panel(badge, new Color(0.85f, 0.2f, 0.25f), Icons.round).RaycastTarget = false;
        Text(badge.GameObject, "Number", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40f, 40f), 24, Alignment.MiddleCenter);

        // The key that presses it, on a cap under the disc, for a player without a mouse.
        var cap = Rect(template, "KeyHint", new Vector2(0.5f, 0f), new Vector2(0f, -14f), new Vector2(side, 30f));
        var capFace = Panel(cap, new Color(0f, 0f, 0f, 0.6f), Zorvik.Game.bridge.Panels.rounded);
        capFace.Type = ImageType.Sliced;
        capFace.RaycastTarget = false;
        var hint = template.AddComponent<BuyButtonKeyHint>();
        hint.button = buy;
        hint.caption = Text(cap.GameObject, "Caption", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(side - 8f, 28f), 20, Alignment.MiddleCenter);
        hint.caption.BestFit = true;
        hint.caption.MinFontSize = 12;
        hint.caption.MaxFontSize = 20;

        var lockRect = Rect(template, "IconLock", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(side, side));
        var dim = Panel(lockRect, new Color(0f, 0f, 0f, 0.55f), Icons.round);
        dim.RaycastTarget = false;
        dim.Enabled = false;
        var padlock = Rect(lockRect.GameObject, "Padlock", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(54f, 54f));
        Panel(padlock, Color.White, Icons.padlock).RaycastTarget = false;
        padlock.GameObject.SetActive(false);
        return template;
    }
}
