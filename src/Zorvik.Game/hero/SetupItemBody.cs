using System.Numerics;

namespace Zorvik.Game.hero;

/// <summary>Where an item or board model sits on one hero body: the bone to hang it on and its pose there.</summary>
[Serializable]
public sealed record SetupItemBody(string codeBody, string nameBoneAdd, Vector3 localPoint, Vector3 localAngle, Vector3 localScale);
