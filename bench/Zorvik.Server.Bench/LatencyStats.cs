/*
 * Turns the latencies of one load phase into a rate and percentiles and prints them beside their
 * targets. The rate counts the recorded latencies only, so failures lower it rather than add to
 * it.
 */
namespace Zorvik.Server.Bench;

/// <summary>Request latencies of one measured phase and the rate they came at.</summary>
public sealed class LatencyStats(List<double> millisecondsEach, TimeSpan elapsed, int failures)
{
    public int Count => millisecondsEach.Count;

    public int Failures => failures;

    public double PerSecond => Count / elapsed.TotalSeconds;

    public double Percentile(double fraction)
    {
        // NaN compares as false, so a phase without a single success prints MISSED for its p99
        // target.
        if (Count == 0)
            return double.NaN;
        // Sorts the caller's list in place, so its original order is lost. The nearest rank is
        // then used: with 200 latencies, 0.99 gives rank 198, index 197.
        millisecondsEach.Sort();
        return millisecondsEach[Math.Min(Count - 1, (int)Math.Ceiling(fraction * Count) - 1)];
    }

    public void Print(string what, string unit, double targetPerSecond, double targetP99Milliseconds)
    {
        var p99 = Percentile(0.99);
        Console.WriteLine($"  {what,-26} {PerSecond,10:N0} {unit}/s   (target >= {targetPerSecond:N0})  {Verdict(PerSecond >= targetPerSecond)}");
        Console.WriteLine($"  {"",-26} p50 {Percentile(0.50),6:N2} ms  p99 {p99,6:N2} ms  (target p99 < {targetP99Milliseconds} ms)  {Verdict(p99 < targetP99Milliseconds)}");
        Console.WriteLine($"  {"",-26} {Count:N0} done, {Failures:N0} failed, over {elapsed.TotalSeconds:N1} s");
    }

    public static string Verdict(bool met) => met ? "met" : "MISSED";
}
