using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Game.economy.missions;

/// <summary>What the game shows for one requirement kind of a mission: its icon, its name (a language row;
/// null when it has none) and, where the scene has one, a model.</summary>
public sealed class ListMissionsClass(Sprite? icon, GameObject? model, IReadOnlyList<string>? title = null)
{
    public Sprite? icon = icon;
    public GameObject? model = model;
    public IReadOnlyList<string>? title = title;
}
