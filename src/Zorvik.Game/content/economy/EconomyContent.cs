using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;
using Zorvik.Game.content.audio;
using Zorvik.Game.flow;
using Zorvik.Game.state;

namespace Zorvik.Game.content.economy;

/// <summary>
/// What the pages between runs add to the game's scenes. The loading scene appends <see cref="Boards"/>
/// to the board list after the first board; the main scene, once its page containers, menu canvas and main
/// page exist, calls <see cref="BuildPages"/>.
/// </summary>
public static class EconomyContent
{
    /// <summary>Where the pages' 3D stages stand: far below the track, beyond the run camera's reach.</summary>
    private static readonly Vector3 stages = new(0f, -2000f, 0f);

    /// <summary>The nine boards after the first.</summary>
    public static List<GameObject> Boards(World world) => BoardCatalogue.Build(world);

    /// <summary>
    /// Puts each page on its container's "MainCamera": heroes and boards, results, shop, new best and
    /// mystery box; and the free-key and free-board boxes on the menu canvas.
    /// </summary>
    public static void BuildPages(PageMainGame page, GameObject menuCanvas)
    {
        Place(page.containHeroConstruct, 0);
        Place(page.containHighScore, 1);
        Place(page.containOpenBox, 2);
        if (page.containHeroConstruct) HeroPageLayout.Build(page.containHeroConstruct);
        if (page.containAchievement) ResultsLayout.BuildResults(page.containAchievement);
        if (page.containShopItem) ShopLayout.Build(page.containShopItem);
        if (page.containHighScore) ResultsLayout.BuildHighScore(page.containHighScore);
        if (page.containOpenBox) BoxPageLayout.Build(page.containOpenBox);
        if (page.containReplays) ReplayListLayout.Build(page.containReplays);
        FreeRewardBoxes.Build(menuCanvas, page);
        Modules.audioOpenBox ??= OpenBoxSound();
    }

    private static void Place(GameObject? container, int slot)
    {
        if (container) container.Transform.Position = stages + new Vector3(slot * 200f, 0f, 0f);
    }

    /// <summary>The lid springing open: a rising sparkle of three notes.</summary>
    private static AudioClip OpenBoxSound()
    {
        var buffer = Synth.Buffer(0.6f);
        int[] notes = [72, 76, 79];
        for (int i = 0; i < notes.Length; i++)
            Synth.MixInto(buffer, Synth.Chirp(0.3f, Synth.NoteHz(notes[i]), Synth.NoteHz(notes[i] + 12), Synth.Triangle, 1f, 0.12f), i * 0.09f);
        return new AudioClip("OpenBox", Synth.Normalise(buffer, 0.7f), Synth.sampleRate);
    }
}
