using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using Zorvik.Engine.Hosting;
using Zorvik.Game.flow;
using Zorvik.Contract.Replays;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.replay;

/// <summary>
/// Reads where a run stands: its score, coins and distance, and a digest of everything the run is made of (the
/// hero, the chaser and police car, the shown track with its pick-ups and obstacles, the run's values in the
/// game state and the random source). The interface, the menu and the camera are left out: they differ between
/// a player's game and a fresh one without changing the run, and so do
/// the turns of spinning things, the places of hidden ones, the order of siblings and the particle effects (see <see cref="TreeDigest"/>).
/// </summary>
public static class RunCheckpoints
{
    // One hash per thread, reset by each digest: a run takes a checkpoint every few seconds without allocating.
    [ThreadStatic] private static IncrementalHash? t_hash;

    public static ReplayCheckpoint Take(int tick, PageMainGame page)
    {
        var hash = t_hash ??= IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        WorldDigest.AppendTrees(hash, page.RunObjects(), runState);
        AppendRunValues(hash, page);
        Span<byte> sum = stackalloc byte[32];
        hash.GetHashAndReset(sum);
        return new ReplayCheckpoint(tick, Score(), Modules.coinPlayer, Distance(page), BinaryPrimitives.ReadUInt64BigEndian(sum));
    }

    /// <summary>
    /// Digests <paramref name="trees"/>, hidden parts and all, the way a checkpoint digests a run, and lets the
    /// digest go: the loading screen does this with the track pool as it closes, so that the first checkpoint of
    /// the first run does not learn the track's component fields and grow the digest's buffers (about 110 KB)
    /// in the middle of play.
    /// </summary>
    public static void Prepare(IReadOnlyList<Zorvik.Engine.Core.GameObject?> trees)
    {
        var hash = t_hash ??= IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        WorldDigest.AppendTrees(hash, trees, preparing);
        Span<byte> sum = stackalloc byte[32];
        hash.GetHashAndReset(sum);
    }

    /// <summary>The score as shown: rounded to the nearest point, ties to even.</summary>
    public static long Score() => (long)MathF.Round(Modules.scorePlayer, MidpointRounding.ToEven);

    /// <summary>Distance run in millimetres.</summary>
    public static long Distance(PageMainGame page)
    {
        var track = page.GetComponent<TerrainController>();
        return track ? (long)Math.Round(track.distanceRun * 1000.0) : 0;
    }

    /// <summary>The text a checkpoint's digest is made of, one line an object and a last line of the run's
    /// values: two checkpoints that differ are compared by it, to find what differs.</summary>
    public static List<string> Describe(PageMainGame page)
    {
        var lines = WorldDigest.DescribeTrees(page.RunObjects(), runState);
        Span<char> text = stackalloc char[1024];
        lines.Add(text[..WriteRunValues(text, page)].ToString());
        return lines;
    }

    private static void AppendRunValues(IncrementalHash hash, PageMainGame page)
    {
        Span<char> text = stackalloc char[1024];
        int length = WriteRunValues(text, page);
        Span<byte> bytes = stackalloc byte[Encoding.UTF8.GetMaxByteCount(1024)];
        hash.AppendData(bytes[..Encoding.UTF8.GetBytes(text[..length], bytes)]);
    }

    private static int WriteRunValues(Span<char> text, PageMainGame page)
    {
        var rng = page.World.Random.State;
        return Written(text,
            $"{Modules.statusGame}|{Bits(Modules.speedGame)}|{Bits(Modules.speedAddMoreUse)}|{Bits(Modules.scorePlayer)}|{Modules.coinPlayer}|" +
            $"{Modules.xPointPlayer}|{Modules.numberXpoint}|{Modules.timeSaveMe}|{Modules.distanceEnemy}|{Modules.totalMysteryBox}|" +
            $"{Modules.useSkis}{Modules.usePower}{Modules.useMagnet}{Modules.useRocket}{Modules.useJumper}{Modules.useXPoint}{Modules.useCable}{Modules.useBonus}|" +
            $"{Modules.totalKey}|{Modules.totalSkis}|{Modules.totalHeadStart}|{Modules.totalScoreBooster}|{page.World.Time.TimeScale}|" +
            // The random state as its own text reads, written in place: its ToString would be a new string each checkpoint.
            $"{rng.S0:x8}{rng.S1:x8}{rng.S2:x8}{rng.S3:x8}");
    }

    private static int Written(Span<char> text, [InterpolatedStringHandlerArgument(nameof(text))] InPlaceText line) => line.Length;

    /// <summary>
    /// The run's values written in place as the invariant culture reads them, by each value's own formatting: the
    /// framework's interpolation into a span boxes its numbers in code that is not yet fully compiled (a run's
    /// first minutes), a new object a value a checkpoint.
    /// </summary>
    [InterpolatedStringHandler]
    private ref struct InPlaceText
    {
        private static readonly string[] StatusNames = Enum.GetNames<StatusGame>();
        private readonly Span<char> text;

        // The lengths the compiler passes are not needed: the text is written into the span it is given.
        public InPlaceText(int literalLength, int formattedCount, Span<char> text) => this.text = text;

        public int Length { get; private set; }

        public void AppendLiteral(string part) => Add(part);

        public void AppendFormatted(bool value) => Add(value ? bool.TrueString : bool.FalseString);

        public void AppendFormatted(StatusGame value)
        {
            if ((uint)value < StatusNames.Length) Add(StatusNames[(int)value]);
            else AppendFormatted((int)value);
        }

        public void AppendFormatted(int value) => Moved(value.TryFormat(text[Length..], out int written, default, CultureInfo.InvariantCulture), written);

        public void AppendFormatted(float value) => Moved(value.TryFormat(text[Length..], out int written, default, CultureInfo.InvariantCulture), written);

        public void AppendFormatted(uint value, string? format) => Moved(value.TryFormat(text[Length..], out int written, format, CultureInfo.InvariantCulture), written);

        private void Add(ReadOnlySpan<char> part) => Moved(part.TryCopyTo(text[Length..]), part.Length);

        private void Moved(bool fitted, int written)
        {
            if (!fitted) throw new InvalidOperationException("The run's values do not fit their buffer.");
            Length += written;
        }
    }

    private static readonly TreeDigest runState = new(withRotations: false, hiddenByName: true, childrenInAnyOrder: true, leaveOut: IsLook);
    private static readonly TreeDigest preparing = runState with { hiddenByName = false };

    /// <summary>Looks only: particle effects, taken from pools in whatever order the game has used them in,
    /// texts (signs and rising scores), written in the player's language, and a segment's side scenery, hidden
    /// on the lowest effects level (it has nothing to touch).</summary>
    private static bool IsLook(Zorvik.Engine.Core.GameObject go) =>
        go.GetComponent<Zorvik.Engine.Effects.ParticleSystem>() is not null
        || go.GetComponent<Zorvik.Engine.Rendering.TextMesh>() is not null
        || (go.Transform.Parent is { } parent && parent.GameObject.GetComponent<TerrainInformation>() is { } segment && ReferenceEquals(segment.objectTwoSide, go));

    private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);
}
