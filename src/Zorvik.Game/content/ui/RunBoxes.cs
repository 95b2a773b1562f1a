/*
 * Builds the run's modal boxes and the resume count-down under one full-screen container and hands
 * each to the page, which keeps the references. Every box starts from the same helper, a dimming
 * sheet with a centred panel, and then gets its own message component, texts and buttons. Choices
 * that change the run go to the page as a RunCommand, while the video button and a press beside
 * the quick revive call the box's own component. The revive offer copies page.containUIPlay while
 * it is being built, so that field has to be set before Build is called.
 */
using System.Numerics;
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.flow;
using Zorvik.Contract.Replays;
using Zorvik.Game.flow.pause;
using Zorvik.Game.flow.revive;
using Zorvik.Game.lang;
using Zorvik.Game.settings;
using static Zorvik.Game.content.economy.EconomyStyle;

namespace Zorvik.Game.content.ui;

/// <summary>
/// The boxes that interrupt a run: the pause box with its resume count-down, the revive offer and the quick
/// revive. They animate in unscaled time, since the pause box opens on a stopped world and the count-down
/// runs before it moves again. Built over the run interface and hidden.
/// </summary>
public static class RunBoxes
{
    private static readonly Vector2 middle = new(0.5f, 0.5f);

    /// <summary>
    /// Shared by the count-down numbers. The scale falls from 1.6 to 1 in the first 0.25 s and then
    /// holds until 1 s, where the event calls UpdateValueCount and the clip loops. The event sits
    /// at the time of the last key, so a change to the length of a step has to move both.
    /// </summary>
    private static readonly AnimatorController countController = new AnimatorController("CountNumber")
        .AddState("Tick", new AnimationClip("CountTick", WrapMode.Loop)
            .AddScale("", [0f, 0.25f, 1f], [new Vector3(1.6f), Vector3.One, Vector3.One])
            .AddEvent(1f, nameof(UpdateCountTime.UpdateValueCount)));

    public static void Build(GameObject canvas, PageMainGame page)
    {
        var boxes = Fill(canvas, "RunBoxes").GameObject;
        PauseBox(boxes, page);
        OfferBox(boxes, page);
        SaveMeBox(boxes, page);
    }

    /// <summary>
    /// Returns the hidden full-screen view, which is what gets shown, marked for the back key and
    /// given the message component. The inner panel comes out through content, and the visible
    /// parts are placed in that.
    /// </summary>
    private static GameObject Box(GameObject parent, string name, Vector2 size, out GameObject content)
    {
        var view = Fill(parent, name);
        // This sheet is also the graphic that SaveMeBox fetches for its press beside the panel, so
        // the view needs an Image of its own.
        Image(view, new Color(0f, 0f, 0f, 0.6f), Sprite.White);
        // Has to come before the next line, which takes the Animator from the view without a null
        // check.
        BoxAnimation.Add(view.GameObject);
        view.GameObject.GetComponent<Animator>()!.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        var panelRect = Rect(view.GameObject, "Panel", middle, Vector2.Zero, size);
        Image(panelRect, panel);
        content = panelRect.GameObject;
        view.GameObject.SetActive(false);
        return view.GameObject;
    }

    private static void PauseBox(GameObject parent, PageMainGame page)
    {
        var view = Box(parent, "MesPauseGame", new Vector2(520f, 340f), out var p);
        var box = view.AddComponent<MessagePauseGame>();
        box.textSetting = Text(p, "TextSetting", new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(460f, 56f), 38, Alignment.MiddleCenter, accent);
        var resume = IconButton(p, "ButtonResume", middle, new Vector2(-110f, -20f), new Vector2(150f, 150f), green, Icons.play, () => page.PressCommand(RunCommand.resume));
        var home = Rect(p, "ButtonHome", middle, new Vector2(110f, -20f), new Vector2(150f, 150f));
        Image(home, blue);
        var homeButton = home.GameObject.AddComponent<Button>();
        homeButton.TargetGraphic = home.GameObject.GetComponent<Image>();
        homeButton.OnClick.AddListener(() => page.PressCommand(RunCommand.quit));
        // Anchored 0.62 of the way up the 150 high button, at 93 units, which keeps it clear of
        // the caption below, standing from 10 to 46.
        Icon(home.GameObject, "Icon", Icons.home, new Vector2(0.5f, 0.62f), Vector2.Zero, 70f);
        box.textGoHome = Text(home.GameObject, "TextGoHome", new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(140f, 36f), 24, Alignment.MiddleCenter);
        page.mesPauseGame = view;
        // The back key acts as the buttons do, through the run's commands, so that a replay has it too. The focus
        // starts on resume in either reading direction: Enter at once goes on with the run, never home.
        BackStack.Mark(view, () => page.PressCommand(RunCommand.resume), resume);

        // A sibling of the pause box, not a child, so it can show while that box is hidden. The
        // box and the page both hold a reference to this same object.
        var count = Fill(parent, "MesCountTime");
        var counter = count.GameObject.AddComponent<MessageTimeCount>();
        counter.textStartIn = Text(count.GameObject, "TextStartIn", middle, new Vector2(0f, 70f), new Vector2(600f, 60f), 40, Alignment.MiddleCenter, accent);
        count.GameObject.SetActive(false);
        // Its words and numbers grow with the run's display, in the middle of the screen.
        InterfaceScaledFrame.AddTo(count.GameObject, null);
        box.countTimeResume = count.GameObject;
        box.effectCount = CountNumber(parent.World);
        page.mesCountTime = count.GameObject;
    }

    /// <summary>One number of the resume count-down: big and gold, landing from large once a second.</summary>
    private static GameObject CountNumber(Zorvik.Engine.World world)
    {
        var number = world.CreateTemplate("EffectCount");
        number.AddComponent<RectTransform>().SizeDelta = new Vector2(220f, 160f);
        var label = number.AddComponent<Label>();
        label.FontSize = 130;
        label.Alignment = Alignment.MiddleCenter;
        label.Color = accent;
        label.RaycastTarget = false;
        // The clip's event names a method of this component, so it goes on the same object as the
        // Animator that plays the clip.
        number.AddComponent<UpdateCountTime>().myText = label;
        var animator = number.AddComponent<Animator>();
        // Set here because the number is not made through Box, which does this for the boxes; in
        // scaled time the count would stand still on a stopped world.
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.Controller = countController;
        return number;
    }

    private static void OfferBox(GameObject parent, PageMainGame page)
    {
        var view = Box(parent, "MesNotEnoughKey", new Vector2(600f, 440f), out var p);
        var box = view.AddComponent<MessageBuyKeys>();
        // Back means the same as the cancel button here: it gives up the run, where in the pause
        // box it resumes.
        BackStack.Mark(view, () => page.PressCommand(RunCommand.giveUp));
        box.gamePanel = page.containUIPlay;
        var title = Text(p, "TextTitle", new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(540f, 56f), 40, Alignment.MiddleCenter, accent);
        title.GameObject.AddComponent<LocalizedLabel>().row = AllLanguages.playSaveMe;
        // The read-outs are split between two owners: the key total and the needed keys belong to
        // the page, the key button and its caption to the box.
        page.textTotalKeySave = Counter(p, "TotalKeys", Icons.key, new Vector2(0.5f, 1f), new Vector2(0f, -84f));
        page.textNeedKeys = Text(p, "TextNeedKeys", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(540f, 40f), 26, Alignment.MiddleCenter, dim);
        // The two choices mirror each other about the middle: 240 wide at 135 either side, they
        // leave 30 between them and 45 to each edge of the 600 wide panel.
        var (keys, keyCaption) = Button(p, "ButtonKeys", middle, new Vector2(-135f, -60f), new Vector2(240f, 80f), green, () => page.PressCommand(RunCommand.reviveWithKeys), 30);
        box.keyBtn = keys;
        box.textKey = keyCaption;
        Button(p, "ButtonVideo", middle, new Vector2(135f, -60f), new Vector2(240f, 80f), orange, box.ButtonApply, 30, AllLanguages.free);
        Button(p, "ButtonCancel", new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(240f, 60f), quiet, () => page.PressCommand(RunCommand.giveUp), 24, AllLanguages.menuCancel);
        page.mesNotEnoughKey = view;
    }

    private static void SaveMeBox(GameObject parent, PageMainGame page)
    {
        var view = Box(parent, "MesSaveMeBox", new Vector2(420f, 420f), out var p);
        var box = view.AddComponent<MessageSaveMe>();
        // The offer runs out by itself; the back key neither takes nor refuses it.
        BackStack.Mark(view, box.PanelOutsideClick);
        // The whole view acts as a button, so a press on the dimmed sheet runs the same handler as
        // the back key.
        var outside = view.AddComponent<Button>();
        outside.TargetGraphic = view.GetComponent<Image>();
        outside.OnClick.AddListener(box.PanelOutsideClick);
        box.textSaveMe = Text(p, "TextSaveMe", new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(380f, 56f), 40, Alignment.MiddleCenter, accent);
        // Shares its centre with the 150 wide key button below, so 30 units of the 210 wide ring
        // show on each side. A change to one position has to be made to both.
        var ring = Image(Rect(p, "IconCooldown", middle, new Vector2(0f, -10f), new Vector2(210f, 210f)), accent, Icons.ring);
        // The fill settings make the ring draw as a part of a circle, which lets the box show the
        // time left by changing the fill amount.
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.RaycastTarget = false;
        box.iconCooldown = ring;
        var keys = IconButton(p, "ButtonSaveMe", middle, new Vector2(0f, -10f), new Vector2(150f, 150f), green, Icons.key, () => page.PressCommand(RunCommand.reviveWithKeys));
        box.textKey = Text(keys.GameObject, "TextKey", new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(140f, 34f), 28, Alignment.MiddleCenter);
        box.totalTextKey = Counter(p, "TotalKeys", Icons.key, new Vector2(0.5f, 0f), new Vector2(0f, 16f), 160f);
        page.mesSaveMeBox = view;
    }
}
