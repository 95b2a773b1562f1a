namespace Zorvik.Engine.Core;

/// <summary>
/// The 32 layers objects sit on for lighting and contact tests, by number and by name. The engine names only
/// <see cref="Default"/>; a game registers its own layers' names (<see cref="Register"/>) before it builds its
/// scenes, so that names resolve to numbers.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int Count = 32;
    public const int AllMask = ~0;

    private static readonly string?[] Names = new string?[Count];

    static Layers() => Names[Default] = "Default";

    /// <summary>Names layer <paramref name="layer"/>. Naming it again the same is allowed; giving a named layer
    /// another name, or one name to two layers, is a fault.</summary>
    public static void Register(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count);
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (Names)
        {
            if (Names[layer] == name) return;
            if (Names[layer] is { } taken) throw new InvalidOperationException($"Layer {layer} is \"{taken}\" already, not \"{name}\".");
            if (Array.IndexOf(Names, name) is >= 0 and var other) throw new InvalidOperationException($"\"{name}\" is layer {other} already.");
            Names[layer] = name;
        }
    }

    /// <summary>The layer index of a name, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    public static string LayerToName(int layer) => layer is >= 0 and < Count ? Names[layer] ?? "" : "";

    /// <summary>A mask with the bits of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }
}
