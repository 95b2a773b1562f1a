namespace Zorvik.Server.Storage;

/// <summary>
/// One player as a score post carries it (and as a bulk import lays it down): the device identifier that keys the
/// player, the shown name and avatar URL ("Null" for none), the best score, the country code ("Null" for none) and
/// the race counters.
/// </summary>
public sealed record PlayerRecord(
    string IdUser,
    string Name,
    string Avatar,
    long Score,
    string Country,
    int Win,
    int Lose,
    int Fail);
