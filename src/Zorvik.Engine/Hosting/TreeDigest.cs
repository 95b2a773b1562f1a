using Zorvik.Engine.Core;

namespace Zorvik.Engine.Hosting;

/// <summary>How <see cref="WorldDigest.AppendTrees"/> reads a part of a world.</summary>
/// <param name="withRotations">False leaves the rotations out: collisions test axis-aligned boxes, so a turn
/// changes no outcome, and spinning scenery and pick-ups turn with the time they have been shown.</param>
/// <param name="hiddenByName">True takes a hidden object by its name alone: nothing touches it or sees it until
/// it is shown again, and whatever shows it puts it in place then.</param>
/// <param name="childrenInAnyOrder">True reads an object's children in the order of their names and places,
/// not of their arrival: an object taken out and put back (a coin flown to a magnet and returned to its row)
/// comes back last among its siblings, and no rule reads that order.</param>
/// <param name="leaveOut">Objects left out with all under them (looks such as particle effects).</param>
public sealed record TreeDigest(bool withRotations = true, bool hiddenByName = false, bool childrenInAnyOrder = false, Func<GameObject, bool>? leaveOut = null);
