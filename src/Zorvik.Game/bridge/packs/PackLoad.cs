namespace Zorvik.Game.bridge.packs;

/// <summary>The outcome of loading one pack: the pack, or the reason it was refused.</summary>
public sealed record PackLoad(ContentPack? pack, string? error);
