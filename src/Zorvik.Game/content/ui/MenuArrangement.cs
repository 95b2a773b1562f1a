using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Game.content.ui;

/// <summary>
/// The menu in a room smaller than its own (a large interface size): the title moves into the gap between the
/// stocks and the settings button, the side columns close up to the room's height (the right one packing the
/// buttons shown), the page buttons along the bottom come closer together and lower, and the play prompt sits
/// just above them, clear of the daily run's caption. Every widget keeps its corner, so the reading order, the
/// arrows' directions and the right-to-left mirror stay as they are.
/// </summary>
internal static class MenuArrangement
{
    private const float margin = 24f;
    private const float gap = 16f;
    private const float columnTop = 100f;
    private const float sideButton = 72f;
    private const float pageButton = 96f;
    /// <summary>A round button's caption band reaches 15 units past each side of it.</summary>
    private const float captionReach = 15f;
    private const float stocksRight = 464f;
    private const float hintHeight = 32f;
    private const float promptHeight = 64f;
    private const float dailyCaptionHeight = 64f;
    private const float air = 4f;

    private static readonly string[] leftColumn = ["ButtonOnline", "ButtonDailyRun", "ButtonRaceBest", "ButtonReplays"];
    private static readonly string[] rightColumn = ["ButtonSetting", "ButtonMissions", "ButtonChallenge", "ButtonRate", "ButtonInvite"];
    private static readonly string[] pageRow = ["ButtonRanking", "ButtonHero", "ButtonShop", "ButtonShare"];

    public static Action<Vector2, bool> For(GameObject menu)
    {
        var places = new WidgetPlaces(menu, [.. leftColumn, .. rightColumn, .. pageRow, "Title", "TextDailyRun", "TextTapToPlay", "TextPlayKeys"]);
        return (room, _) => Arrange(places, room);
    }

    private static void Arrange(WidgetPlaces places, Vector2 room)
    {
        places.Restore();
        if (!InterfaceScaledFrame.IsCompact(room)) return;

        float settingsLeft = room.X - margin - sideButton;
        float titleWidth = MathF.Min(360f, settingsLeft - stocksRight - 2f * gap);
        places.Place("Title", new Vector2((stocksRight + settingsLeft - room.X) / 2f, places.Offset("Title").Y), new Vector2(titleWidth, 70f));

        // The page buttons: as far apart as the side columns leave room for, at most as built.
        float sideReach = margin + sideButton + captionReach + gap;
        float pitch = Math.Clamp((room.X - 2f * sideReach - pageButton - 2f * captionReach) / (pageRow.Length - 1), pageButton + 2f * captionReach + 4f, 220f);
        for (int i = 0; i < pageRow.Length; i++)
            places.Place(pageRow[i], new Vector2((i - (pageRow.Length - 1) / 2f) * pitch, margin));
        // The prompt and its key line between the side columns.
        float promptWidth = MathF.Min(600f, room.X - 2f * sideReach);
        float hintY = margin + pageButton + 4f;
        places.Place("TextPlayKeys", new Vector2(0f, hintY), new Vector2(promptWidth, hintHeight));
        float promptY = hintY + hintHeight + 2f;
        places.Place("TextTapToPlay", new Vector2(0f, promptY), new Vector2(promptWidth, promptHeight));

        // The left column: down to the bottom margin, its daily caption above the prompt.
        // The prompt pulses about its middle: at its largest it reaches half its growth above its box; a little air
        // between keeps the caption from seeming to touch it.
        float promptTop = room.Y - promptY - promptHeight * (1f + PulseScale.defaultAmount / 2f) - air;
        float dailyCaptionDrop = (sideButton - dailyCaptionHeight) / 2f;
        float left = Math.Clamp(MathF.Min((room.Y - columnTop - margin - sideButton) / (leftColumn.Length - 1), promptTop - columnTop - dailyCaptionDrop - dailyCaptionHeight), 84f, 116f);
        for (int i = 0; i < leftColumn.Length; i++)
            places.Place(leftColumn[i], new Vector2(margin, -(columnTop + i * left)));
        places.Place("TextDailyRun", new Vector2(places.Offset("TextDailyRun").X, -(columnTop + left + dailyCaptionDrop)));

        // The right column: the buttons shown, packed from the top.
        var shown = rightColumn.Where(places.Shown).ToList();
        float right = Math.Clamp((room.Y - 2f * margin - sideButton) / Math.Max(1, shown.Count - 1), 84f, 116f);
        for (int i = 0; i < shown.Count; i++)
            places.Place(shown[i], new Vector2(-margin, -(margin + i * right)));
    }
}
