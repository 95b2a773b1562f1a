using Zorvik.Engine.Core;

namespace Zorvik.Game.track;

/// <summary>
/// The shared pools of the run that outlive the scenes (it sits on <c>Modules.poolOthers</c>): the coins
/// and items laid in the air while the hero flies (AirTrail) and the collection effects (Effects).
/// Nothing in them is created during play; pooled objects are only shown, hidden and moved.
/// </summary>
public sealed partial class HighItemsController : Component
{
}
