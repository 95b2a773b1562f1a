using Zorvik.Engine.Core;

namespace Zorvik.Game.economy.missions;

/// <summary>A letter and the model that stands for it on the track; scene data, read by nothing yet.</summary>
public sealed class ListChallengeClass(string value, GameObject? model)
{
    public string value = value;
    public GameObject? model = model;
}
