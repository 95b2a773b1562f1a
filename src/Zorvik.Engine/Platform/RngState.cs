namespace Zorvik.Engine.Platform;

/// <summary>The whole state of an <see cref="Rng"/>: reading it gives a digest of where a replay is, restoring it resumes the same draws.</summary>
public readonly record struct RngState(uint S0, uint S1, uint S2, uint S3)
{
    public bool IsZero => (S0 | S1 | S2 | S3) == 0;

    public override string ToString() => $"{S0:x8}{S1:x8}{S2:x8}{S3:x8}";
}
