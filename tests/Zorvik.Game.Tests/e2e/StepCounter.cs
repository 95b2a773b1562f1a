using Zorvik.Engine.Core;

namespace Zorvik.Game.Tests.e2e;

/// <summary>Counts the world's physics steps from its first frame on.</summary>
internal sealed class StepCounter : Component
{
    public int steps;

    protected override void FixedUpdate() => steps++;
}
