namespace Zorvik.Game.economy.missions;

/// <summary>What a mission or challenge pays: the reward kind of a record, which also picks its icon in
/// <c>Modules.listIconBonus</c>. The numbers are the server's, so they never change.</summary>
public enum RewardKind
{
    coin = 0,
    key = 1,
    hoverboard = 2,
    headStart = 3,
    scoreBooster = 4,
}
