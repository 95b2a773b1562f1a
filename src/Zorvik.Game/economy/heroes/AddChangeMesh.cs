using Zorvik.Engine.Core;

namespace Zorvik.Game.economy.heroes;

/// <summary>Puts a copy of <see cref="objectCheck"/> under its own object when it starts.</summary>
public sealed class AddChangeMesh : Component
{
    public GameObject? objectCheck;

    protected override void Start()
    {
        if (objectCheck) World.Instantiate(objectCheck, Transform);
    }
}
