using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Game.economy.missions;

/// <summary>What the game shows for one requirement kind of a mission: its icon and, where the scene has
/// one, a model.</summary>
public sealed class ListMissionsClass(Sprite? icon, GameObject? model)
{
    public Sprite? icon = icon;
    public GameObject? model = model;
}
