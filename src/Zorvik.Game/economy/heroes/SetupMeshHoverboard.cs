using Zorvik.Engine.Rendering;

namespace Zorvik.Game.economy.heroes;

/// <summary>How a board model looks as the board of one code.</summary>
public sealed record SetupMeshHoverboard(string id, Mesh mesh, Material material);
