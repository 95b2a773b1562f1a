using Zorvik.Game.state;

namespace Zorvik.Game.economy.missions;

/// <summary>
/// A mission as the server sends it: exactly six ";"-separated fields, <c>id;title;requirement kind;
/// required count;reward kind;reward amount</c>. The requirement kind is a pick-up kind
/// (<see cref="TypeItems"/>); the count is at least 1; the reward is a <see cref="RewardKind"/>.
/// Anything else is no mission, so a damaged reply never reaches the dialog or the run.
/// </summary>
public sealed record MissionRecord(TypeItems requirement, int requiredCount, RewardKind reward, int rewardAmount)
{
    public const int fieldCount = 6;

    public static MissionRecord? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        string[] fields = text.Split(RecordFields.separator);
        if (fields.Length != fieldCount
            || !RecordFields.TryNumber(fields[2], out int kind) || !Enum.IsDefined((TypeItems)kind)
            || !RecordFields.TryNumber(fields[3], out int count) || count < 1
            || !RecordFields.TryRewardKind(fields[4], out RewardKind reward)
            || !RecordFields.TryNumber(fields[5], out int amount))
            return null;
        return new MissionRecord((TypeItems)kind, count, reward, amount);
    }
}
