namespace Zorvik.Game.economy.missions;

/// <summary>
/// A challenge as the server sends it: exactly five ";"-separated fields, <c>id;title;word;reward kind;
/// min,max</c>, with a non-empty word and min no more than max (the amount is drawn from min up to, not
/// including, max; a range of one amount, min equal to max, pays that amount). Anything else is no challenge.
/// </summary>
public sealed record ChallengeRecord(string word, RewardKind reward, int minReward, int maxReward)
{
    public const int fieldCount = 5;

    /// <summary>Each character of the word is one letter to collect, in order.</summary>
    public IReadOnlyList<string> letters => word.Select(c => c.ToString()).ToArray();

    public static ChallengeRecord? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        string[] fields = text.Split(RecordFields.separator);
        if (fields.Length != fieldCount || fields[2].Length == 0 || !RecordFields.TryRewardKind(fields[3], out RewardKind reward))
            return null;
        string[] range = fields[4].Split(',');
        if (range.Length != 2 || !RecordFields.TryNumber(range[0], out int min) || !RecordFields.TryNumber(range[1], out int max) || min > max)
            return null;
        return new ChallengeRecord(fields[2], reward, min, max);
    }
}
