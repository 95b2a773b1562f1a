namespace Zorvik.Engine.Core;

/// <summary>The layers the game uses for lighting and contact tests, by name and by mask.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Hero = 8;
    public const int Barrier = 9;
    public const int Terrain = 10;
    public const int Night = 11;

    private static readonly string?[] Names = BuildNames();

    private static string?[] BuildNames()
    {
        var names = new string?[32];
        names[Default] = "Default";
        names[Hero] = "QRX-Hero";
        names[Barrier] = "QRX-Barrier";
        names[Terrain] = "QRX-Terrain";
        names[Night] = "QRX-Night";
        return names;
    }

    /// <summary>The layer index of a name, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] ?? "" : "";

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

    public const int AllMask = ~0;
}
