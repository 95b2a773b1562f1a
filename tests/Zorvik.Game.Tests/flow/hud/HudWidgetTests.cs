/*
 * Checks two small HUD parts in a bare world, without the full game: the score count-up effect and
 * the enabled or disabled look of a button. StepWorld makes a frame as long as a physics step, so
 * each RunFrame advances the effect by exactly one step and its values can be listed one by one.
 */
using Zorvik.Engine;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.flow.hud;
using Zorvik.Game.online.results;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.flow.hud;

public class HudWidgetTests
{
    /// <summary>A world stepped one physics step a frame.</summary>
    private static (World world, HeadlessHost host) StepWorld()
    {
        var world = new World(new WorldServices());
        return (world, new HeadlessHost(world, world.Time.FixedDeltaTime));
    }

    [Fact]
    public void A_count_up_rises_a_tenth_a_step_overshoots_once_and_ends_on_the_target_in_its_start_look()
    {
        var (world, host) = StepWorld();
        var label = world.CreateObject("Score").AddComponent<Label>();
        label.FontSize = 20;
        label.Color = Color.White;
        var effect = label.GameObject.AddComponent<EffectUpScore>();
        // The label's size and colour are set before this frame and the effect starts after it,
        // since that is the look it must return to.
        host.RunFrame();

        effect.StartEffect(1000f);
        var shown = new List<(string text, int size, Color color)>();
        for (int step = 0; step < 14; step++)
        {
            host.RunFrame();
            shown.Add((label.Text, label.FontSize, label.Color));
        }

        // A tenth of 1000 is 100 per step, so step 10 reaches the target, step 11 overshoots to
        // 1100 and step 12 settles. The two extra steps prove that it stays there.
        Assert.Equal(["100", "200", "300", "400", "500", "600", "700", "800", "900", "1000", "1100", "1000", "1000", "1000"], shown.Select(s => s.text));
        Assert.Equal([21, 22, 23, 24, 25, 25, 24, 23, 22, 21, 20, 20, 20, 20], shown.Select(s => s.size));
        // Index 4 is the fifth step, where the size first peaks at 25 and the colour reaches
        // colorEffect.
        var top = shown[4].color;
        Assert.Equal(effect.colorEffect.G, top.G, 3);
        Assert.Equal(effect.colorEffect.B, top.B, 3);
        Assert.Equal(Color.White, shown[11].color);
    }

    [Fact]
    public void A_switched_off_button_cannot_be_clicked_and_shows_its_disabled_colours()
    {
        var (world, _) = StepWorld();
        var holder = world.CreateObject("Button");
        var button = holder.AddComponent<Button>();
        var look = holder.AddComponent<ButtonStatus>();
        look.myBackground = holder.AddComponent<Image>();
        look.myText = world.CreateObject("Caption", holder.Transform).AddComponent<Label>();
        look.myIcon = world.CreateObject("Icon", holder.Transform).AddComponent<Image>();
        look.disableColorBackground = Color.Black;
        look.disableColorText = Color.Red;
        look.enableColorBackground = Color.Blue;

        look.Disable();
        Assert.False(button.Interactable);
        // The icon has no colour of its own: it follows the text colour, red when disabled and
        // white when enabled.
        Assert.Equal((Color.Black, Color.Red, Color.Red), (look.myBackground.Color, look.myText.Color, look.myIcon.Color));

        look.Enable();
        Assert.True(button.Interactable);
        Assert.Equal((Color.Blue, Color.White, Color.White), (look.myBackground.Color, look.myText.Color, look.myIcon.Color));
    }
}
