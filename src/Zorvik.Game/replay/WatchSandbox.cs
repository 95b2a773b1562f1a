using System.Collections;
using System.Reflection;
using Zorvik.Engine;
using Zorvik.Engine.Storage;
using Zorvik.Game.state;

namespace Zorvik.Game.replay;

/// <summary>
/// The player's game set aside while a replay is watched: the run plays in the real game, on the recorded
/// loadout, and whatever it changes of the game state (every value of <see cref="Modules"/>) or saves (into a
/// <see cref="ScratchStore"/>) is put back or dropped when the view closes. A watched run earns nothing and
/// costs nothing.
/// </summary>
internal sealed class WatchSandbox
{
    private static readonly FieldInfo[] values = typeof(Modules)
        .GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
        .Where(f => !f.IsInitOnly && !f.IsLiteral && (f.FieldType.IsValueType || f.FieldType == typeof(string) || IsValueList(f.FieldType)))
        .ToArray();

    private readonly World world;
    private readonly IKeyValueStore own;
    private readonly string cipherKey;
    private readonly object?[] kept;

    public WatchSandbox(World world)
    {
        this.world = world;
        own = world.Store;
        // What the player's game wrote before is on disk before the view opens: a window closed while the
        // view shows flushes only the scratch store.
        own.Flush();
        cipherKey = SaveLoadData.khoaBiMat;
        kept = Array.ConvertAll(values, f => Copy(f.GetValue(null)));
        UseStore(new ScratchStore(own));
    }

    /// <summary>The game state as it stood when the view opened (again: a menu reset in between may clear it).</summary>
    public void PutBack()
    {
        for (int i = 0; i < values.Length; i++) values[i].SetValue(null, Copy(kept[i]));
    }

    /// <summary>The player's own store is the game's again; what the watched run saved is dropped.</summary>
    public void Close() => UseStore(own);

    private void UseStore(IKeyValueStore store)
    {
        world.Store = store;
        SaveLoadData.Use(store, Modules.services.saveLoad);
        SaveLoadData.khoaBiMat = cipherKey;
    }

    private static bool IsValueList(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
        && type.GetGenericArguments()[0] is var item && (item.IsValueType || item == typeof(string));

    // Lists are copied both ways: the run changes them in place.
    private static object? Copy(object? value) => value is IList list ? Activator.CreateInstance(list.GetType(), list) : value;
}
