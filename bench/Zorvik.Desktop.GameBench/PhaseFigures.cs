/*
 * Reduces a list of frame times to a few figures and carries them between processes as one line of
 * text. ToLine and Parse must agree on the order and number of fields and on the invariant
 * culture.
 */
using System.Globalization;

namespace Zorvik.Desktop.GameBench;

/// <summary>What one stretch of frames measured: its frame times and the bytes it allocated.</summary>
internal sealed record PhaseFigures(string Phase, double MedianFps, double P99Ms, double BytesPerFrame, int Frames, int Triangles)
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// Needs at least one time. With 3,000 of them the median is at index 1500 and the 99th
    /// percentile at 2969.
    /// </summary>
    public static PhaseFigures From(string phase, List<double> frameMs, long bytes, int triangles)
    {
        var sorted = frameMs.Order().ToArray();
        var median = sorted[sorted.Length / 2];
        var p99 = sorted[(int)Math.Ceiling(sorted.Length * 0.99) - 1];
        return new PhaseFigures(phase, 1000 / median, p99, bytes / (double)sorted.Length, sorted.Length, triangles);
    }

    /// <summary>One line a parent process reads back.</summary>
    public string ToLine() => string.Create(Invariant, $"PHASE {Phase} {MedianFps:F1} {P99Ms:F2} {BytesPerFrame:F3} {Frames} {Triangles}");

    /// <summary>
    /// Returns null for other output, so the caller can skip it; a PHASE line with a malformed
    /// number throws. A phase name must not contain a space.
    /// </summary>
    public static PhaseFigures? Parse(string line)
    {
        var parts = line.Split(' ');
        if (parts.Length != 7 || parts[0] != "PHASE") return null;
        return new PhaseFigures(parts[1], double.Parse(parts[2], Invariant), double.Parse(parts[3], Invariant),
            double.Parse(parts[4], Invariant), int.Parse(parts[5], Invariant), int.Parse(parts[6], Invariant));
    }
}
