/*
 * Checks the station gantries in a full GameHarness: where they hang, what they read and which way
 * their faces point. One test goes through the pool's lines in each language, the other compares
 * the text faces with the camera's direction at the menu and in the run.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Game.content.track;
using Zorvik.Game.lang;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;
using Zorvik.Game.track;

namespace Zorvik.Game.Tests.track.look;

public sealed class StationSignTests
{
    /// <summary>
    /// The names stand in the order of the pool's lines, since the loop uses one index for both.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "PARK LINE", "TOWN LINE", "FREIGHT YARD")]
    [InlineData(Language.Chinese, "公园线", "城镇线", "货运场")]
    public void Each_line_begins_under_a_gantry_reading_its_name_in_the_two_language_choice(Language language, params string[] names)
    {
        new GameHarness(beforeLaunch: () => LanguageManager.mLanguage = language).ToMenu();
        var pool = Modules.poolTerrains!.GetComponent<CreatePoolTerrains>()!;

        for (int line = 0; line < names.Length; line++)
        {
            List<GameObject?> segments = pool.listUseTerrain[line].listTerrain;
            // The line's later stretches of the same segment pass without one.
            Assert.All(segments.Skip(1), segment => Assert.Null(Modules.GetChildGameObject(segment!, StationSign.objectName)));
            var first = segments[0]!;
            // The segment is switched on first because the TextMesh search below does not ask for
            // inactive children.
            first.SetActive(true);
            var gantry = Modules.GetChildGameObject(first, StationSign.objectName);
            Assert.NotNull(gantry);
            Assert.Equal([names[line], names[line]], gantry.GetComponentsInChildren<TextMesh>().Select(t => t.Text));
        }
    }

    [Fact]
    public void The_run_reads_the_board_coming_in_and_the_menu_reads_it_from_behind()
    {
        var game = new GameHarness().ToMenu();
        var first = game.track.listShowTerrain[0];
        var faces = Modules.GetChildGameObject(first, StationSign.objectName)!.GetComponentsInChildren<TextMesh>();
        // The menu's direction has to be read before ToPlay, as the run turns the same main camera
        // the other way.
        var menuView = Camera.MainOf(game.world)!.Transform.Forward;
        game.ToPlay();
        var runView = Camera.MainOf(game.world)!.Transform.Forward;

        // A text mesh reads from a view that looks along its forward; the run looks ahead, the menu back.
        Assert.Contains(faces, face => System.Numerics.Vector3.Dot(face.Transform.Forward, runView) > 0.9f);
        Assert.Contains(faces, face => System.Numerics.Vector3.Dot(face.Transform.Forward, menuView) > 0.9f);
        Assert.True(faces[0].Transform.Position.Z > game.hero.Transform.Position.Z, "the gantry is behind the hero as the run starts");
    }
}
