using Zorvik.Engine.Core;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.missions;

/// <summary>
/// The accepted challenge on the track: its word's letters come out one at a time, in order, as letter
/// pick-ups standing in for the track's <see cref="TypeItems.challenge"/> places.
/// <list type="bullet">
/// <item>When a challenge place starts a pass, the track asks <see cref="ShowOn"/> (through <see cref="PlaceLetter"/>): it answers the
/// letter to show there, or null to keep the place hidden. Only one letter is out at a time; a letter that
/// was passed (its place hidden behind the hero or recycled) is offered again at the next place.</item>
/// <item>When the hero takes a letter pick-up, the pick-up code calls <see cref="TakeLetter"/>: the letter
/// joins <c>Modules.listTextColect</c>, and the last letter of the word pays the drawn reward once, stores it
/// at once and ends the challenge (it becomes the old record, not offered again before the next day).</item>
/// </list>
/// </summary>
public static class ChallengeLetters
{
    /// <summary>The letter the player is to find next, or null when no challenge is running.</summary>
    public static string? NextLetter
    {
        get
        {
            if (Modules.dataChallengeUse == "" || Modules.doneChallengeRun)
                return null;
            // A challenge accepted or loaded without a run reset in between is parsed here, once.
            if (Modules.dataChallengeUse != Modules.parsedChallengeData)
            {
                Modules.ResetChallenge();
                if (Modules.dataChallengeUse == "")
                    return null;
            }
            int next = Modules.listTextColect.Count;
            return next < Modules.listTextRequire.Count ? Modules.listTextRequire[next] : null;
        }
    }

    /// <summary>The letter to show on <paramref name="place"/> for this pass, or null to keep it hidden.</summary>
    public static string? PlaceLetter(GameObject place)
    {
        string? letter = NextLetter;
        if (letter is null)
            return null;
        GameObject? standing = Modules.letterOnTrack;
        if (standing && standing != place && standing.ActiveInHierarchy)
            return null;
        Modules.letterOnTrack = place;
        return letter;
    }

    /// <summary>A challenge place starts a pass: it shows the next letter (through its
    /// <see cref="ChallengeLetter"/>), or stays hidden when this returns false.</summary>
    public static bool ShowOn(GameObject place)
    {
        string? letter = PlaceLetter(place);
        if (letter is null)
            return false;
        place.GetComponent<ChallengeLetter>()?.Show(letter);
        return true;
    }

    /// <summary>The hero took the letter pick-up <paramref name="place"/>; returns whether it counted.</summary>
    public static bool TakeLetter(GameObject place)
    {
        string? letter = NextLetter;
        if (letter is null || Modules.letterOnTrack != place)
            return false;
        Modules.letterOnTrack = null;
        Modules.listTextColect.Add(letter);
        if (Modules.listTextColect.Count == Modules.listTextRequire.Count)
            Complete();
        return true;
    }

    private static void Complete()
    {
        Modules.doneChallengeRun = true;
        MissionRewards.Pay((RewardKind)Modules.indexBonusChallenge, Modules.totalBonusChallenge);
        Modules.dataChallengeOld = Modules.dataChallengeUse;
        Modules.SaveDataChallengeOld();
        Modules.dataChallengeUse = "";
        Modules.SaveDataChallenge();
        Modules.newChallenge = false;
    }
}
