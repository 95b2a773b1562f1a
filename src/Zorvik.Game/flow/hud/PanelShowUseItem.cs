using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.hero;
using Zorvik.Game.powerups;
using Zorvik.Game.state;

namespace Zorvik.Game.flow.hud;

/// <summary>
/// The countdown of one running power-up in the in-run display. It counts physics steps, so it stands
/// still while the game is paused; the other power-ups also stand still during a flight and outside play,
/// while a flight's own countdown runs on. When its time is up the bar shows empty and the panel closes
/// 0.3 s later, ending its power-up unless told otherwise (<see cref="RemovePanel"/>). A crash removes it
/// at once and leaves the power-ups to the crash. A closed panel is put away hidden and serves a later
/// power-up (<see cref="Begin"/>).
/// </summary>
public sealed class PanelShowUseItem : Component
{
    /// <summary>Even slots belong to the left column, odd slots to the right; renumbered as panels close.</summary>
    public int numberSlot;
    public TypeItems codeItemNow = TypeItems.coin;
    /// <summary>Shortest and longest duration in seconds.</summary>
    public Vector2 timeUseItem;
    /// <summary>Length of the present countdown in physics steps.</summary>
    public int totalTime;
    public int runTimeCool;
    public Image? imgProgressBar;
    /// <summary>Closing also ends the power-up.</summary>
    public bool handleContent = true;

    private const float closeSeconds = 0.3f;

    private bool closing;
    /// <summary>Physics steps left until a closing panel goes.</summary>
    private int closeSteps;
    private bool removed;

    /// <summary>Starts the panel, new or put away before, as the countdown of <paramref name="codeItem"/> in
    /// <paramref name="slot"/>, of a length drawn from <paramref name="time"/>.</summary>
    public void Begin(int slot, TypeItems codeItem, Vector2 time)
    {
        removed = false;
        handleContent = true;
        numberSlot = slot;
        codeItemNow = codeItem;
        ResetTime(time);
        if (!imgProgressBar)
        {
            var bar = Modules.GetChildGameObject(GameObject, "RunTime");
            imgProgressBar = bar ? bar.GetComponent<Image>() : null;
        }
    }

    /// <summary>
    /// A new countdown of a whole number of seconds drawn from <paramref name="newTime"/>. A renewal that
    /// comes while the panel is closing keeps it open: the power-up it renews must not end 0.3 s later.
    /// </summary>
    public void ResetTime(Vector2 newTime)
    {
        timeUseItem = newTime;
        float seconds = Modules.services.random.Range(newTime.X, newTime.Y);
        totalTime = Modules.SecondsToTimePerFrame((int)MathF.Round(seconds, MidpointRounding.ToEven));
        runTimeCool = 0;
        closing = false;
    }

    /// <summary>Ends the countdown now; with false the power-up is left to the caller.</summary>
    public void RemovePanel(bool handleContentInput)
    {
        handleContent = handleContentInput;
        runTimeCool = totalTime;
    }

    protected override void FixedUpdate()
    {
        if (removed) return;
        if (Modules.statusGame == StatusGame.over)
        {
            PutAway();
            return;
        }
        if (runTimeCool >= totalTime)
        {
            if (imgProgressBar) imgProgressBar.FillAmount = 0f;
            if (!closing) SetClosePanel();
            else if (--closeSteps <= 0) DestroyPanel();
            return;
        }
        bool flight = codeItemNow is TypeItems.jetpack or TypeItems.hoverbike;
        bool flying = Modules.useRocket || Modules.useJumper || Modules.useCable;
        if (flight || (!flying && Modules.statusGame == StatusGame.play)) runTimeCool += 1;
        if (imgProgressBar) imgProgressBar.FillAmount = Math.Clamp((totalTime - runTimeCool) / (float)totalTime, 0f, 1f);
    }

    /// <summary>The panel closes 0.3 s from now, counted in physics steps like its countdown; asked again
    /// while closing, it changes nothing.</summary>
    public void SetClosePanel()
    {
        if (closing) return;
        closing = true;
        closeSteps = (int)MathF.Round(closeSeconds / Time.FixedDeltaTime, MidpointRounding.ToEven);
    }

    /// <summary>
    /// Ends the power-up (the flights end on their own once their panel is gone), moves the later panels
    /// of the same column up one place and is put away.
    /// </summary>
    public void DestroyPanel()
    {
        if (removed) return;
        removed = true;
        if (handleContent) EndPowerUp();
        var container = Transform.Parent;
        if (container is not null)
        {
            foreach (var child in container.Children)
            {
                var other = child.GameObject.GetComponent<PanelShowUseItem>();
                if (other && other != this && other.numberSlot % 2 == numberSlot % 2 && other.numberSlot > numberSlot) other.numberSlot -= 2;
            }
        }
        PutAway();
    }

    /// <summary>Off the display without ending anything: the panel waits hidden for a later power-up.</summary>
    public void PutAway()
    {
        removed = true;
        closing = false;
        if (Modules.spareMesItems) Transform.SetParent(Modules.spareMesItems.Transform, keepWorld: false);
        else Destroy(GameObject);
    }

    private void EndPowerUp()
    {
        var end = PowerUpKind.Of(codeItemNow)?.end;
        if (end is null) return;
        var body = Modules.mainCharacter;
        end(body ? body.GetComponent<HeroController>() : null);
    }
}
