using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Game.content.ui;

/// <summary>
/// The run's display in a room smaller than its own (a large interface size): the multiplier leaves the score's
/// side for the coins' (the score box grew towards it), the mission lines move left into the gap between the
/// pause buttons and the multiplier, the countdown rows close up under the rival's panel, the buy buttons come
/// down clear of the record button, and the tutorial's line and arrow stand in the mission lines' gap, its skip button at the bottom.
/// </summary>
internal static class RunArrangement
{
    private const float margin = 24f;
    private const float gap = 8f;
    private const float coinBoxWidth = 180f;
    private const float multiplierWidth = 90f;
    /// <summary>Where the buttons under the pause button end, from the left.</summary>
    private const float leftButtonsRight = 148f;
    /// <summary>Where the rival's panel ends, from the top.</summary>
    private const float rivalBottom = 214f;
    private const float countdownSide = CountdownPanels.side;
    private const float guidePanelHalfWidth = 320f;
    private const float guidePanelHeight = 200f;
    private const float skipWidth = 190f;
    /// <summary>Where the tutorial panel's top stands, from the screen's top: its arrow stands above it.</summary>
    private const float guideTop = 140f;

    public static Action<Vector2, bool> For(GameObject run)
    {
        var places = new WidgetPlaces(run, "TextXPointPlay", "MissionHud", "ContainMesItems", "ContainButtonBuy", "PanelGameGuide", "TextGuide", "ButtonSkipTutorial");
        var countdowns = run.GetComponentInChildren<CountdownStack>(true);
        return (room, rightToLeft) => Arrange(places, countdowns, room, rightToLeft);
    }

    private static void Arrange(WidgetPlaces places, CountdownStack? countdowns, Vector2 room, bool rightToLeft)
    {
        places.Restore();
        bool compact = InterfaceScaledFrame.IsCompact(room);
        if (countdowns is not null)
        {
            countdowns.lowerRow = compact ? -(countdownSide + 12f) / 2f : state.Modules.pointPanelLeft.Y;
            countdowns.upperRow = compact ? (countdownSide + 12f) / 2f : state.Modules.pointPanelRight.Y;
        }
        if (!compact) return;

        // Left of the coins, level with them.
        float multiplierRight = margin + coinBoxWidth + gap;
        places.Place("TextXPointPlay", new Vector2(-multiplierRight, -86f));
        // Centred in what the pause buttons and the multiplier leave.
        float missionsMiddle = (leftButtonsRight + room.X - multiplierRight - multiplierWidth) / 2f;
        places.Place("MissionHud", new Vector2(missionsMiddle - room.X / 2f, places.Offset("MissionHud").Y));
        // Both rows under the rival's panel: their middle a row and a half below its bottom.
        float rowsMiddle = rivalBottom + 12f + countdownSide + 12f / 2f;
        places.Place("ContainMesItems", new Vector2(places.Offset("ContainMesItems").X, room.Y / 2f - rowsMiddle));
        places.Place("ContainButtonBuy", places.Offset("ContainButtonBuy") - new Vector2(0f, 64f));

        // The tutorial's line in the same gap, its arrow above it at the top; its skip button at the bottom, where
        // the run shows nothing, in front of the hero.
        places.Place("PanelGameGuide", new Vector2(missionsMiddle - room.X / 2f, room.Y / 2f - guideTop - guidePanelHeight / 2f));
        float lineWidth = room.X - multiplierRight - multiplierWidth - leftButtonsRight - 2f * gap;
        places.Place("TextGuide", places.Offset("TextGuide"), new Vector2(lineWidth, 130f));
        float panelBottom = room.Y - guideTop - guidePanelHeight;
        // The panel keeps left to right inside, so mirrored it moves as a whole: the button is put in the screen's
        // middle from where the panel stands in either direction.
        float panelMiddle = rightToLeft ? room.X - missionsMiddle : missionsMiddle;
        places.Place("ButtonSkipTutorial", new Vector2(room.X / 2f + skipWidth / 2f - panelMiddle - guidePanelHalfWidth, margin - panelBottom));
    }
}
