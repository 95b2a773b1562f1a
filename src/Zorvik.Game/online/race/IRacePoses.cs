using Zorvik.Engine.Core;

namespace Zorvik.Game.online.race;

/// <summary>What the online race's result stage asks of the hero: the template of its win or lose pose.</summary>
public interface IRacePoses
{
    GameObject? PoseModel(bool won);
}
