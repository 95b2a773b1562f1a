using Zorvik.Engine.Core;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.missions;

/// <summary>
/// Sits on an object that stays active beside the two dialogs and runs their server requests. On the first
/// frame of the main scene of a new day (<c>Modules.newMissions</c>, <c>newChallenge</c>) it asks for the
/// day's mission and challenge, so that a player with none accepted gets them without opening the dialogs.
/// </summary>
public sealed class DailyOffers : Component
{
    public MissionsController? missions;
    public ChallengeController? challenge;

    protected override void Start()
    {
        if (missions && Modules.newMissions)
            missions.RequestRecord();
        if (challenge && Modules.newChallenge)
            challenge.RequestRecord();
    }
}
