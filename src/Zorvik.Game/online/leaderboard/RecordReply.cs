namespace Zorvik.Game.online.leaderboard;

/// <summary>
/// The reply of the mission and challenge requests: one record of a fixed number of fields separated by ";"
/// (six for a mission, five for a challenge). Any other count, an empty reply and "null" are a failed load.
/// </summary>
public static class RecordReply
{
    public const int missionFields = 6;
    public const int challengeFields = 5;

    public static bool TryParse(string reply, int fieldCount, out string[] fields)
    {
        fields = reply.Split(ListReply.fieldSeparator);
        if (reply.Length > 0 && reply != ListReply.noList && fields.Length == fieldCount)
            return true;
        fields = [];
        return false;
    }
}
