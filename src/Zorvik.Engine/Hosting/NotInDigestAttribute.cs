namespace Zorvik.Engine.Hosting;

/// <summary>
/// A field <see cref="WorldDigest"/> leaves out: bookkeeping (ids, rows, caches) that depends on how many objects
/// came and went before, or a look (a spin) that no rule reads. Two worlds that differ only there are in the same state.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotInDigestAttribute : Attribute;
