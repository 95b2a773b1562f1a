using System.Diagnostics;

namespace Zorvik.Server.Rooms;

/// <summary>
/// Gives back to the system the memory a client that was cut off for not reading made the server take: the
/// replies it let pile up are garbage by then, but the collector keeps the room they took unless told to give it
/// back. At most once a minute, so that abusers cannot make the server do nothing but collect.
/// </summary>
public static class MemoryRelief
{
    private static readonly TimeSpan Pause = TimeSpan.FromMinutes(1);
    private static long _last = long.MinValue;

    public static void AfterCutOff()
    {
        var now = Stopwatch.GetTimestamp();
        var last = Volatile.Read(ref _last);
        if (last != long.MinValue && Stopwatch.GetElapsedTime(last, now) < Pause)
            return;
        if (Interlocked.CompareExchange(ref _last, now, last) != last)
            return;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
