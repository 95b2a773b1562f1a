using Zorvik.Engine.Input;
using Zorvik.Engine.UI;
using Zorvik.Game.state;

namespace Zorvik.Game.settings.controls;

/// <summary>
/// Which keys and gamepad buttons give each command: two keyboard slots and one gamepad slot a command. The
/// defaults are the desktop's habits (arrows and WASD, Space, H and B for the head start and the score booster,
/// P, Escape; the d-pad, A, Y, X, Start, B). A key gives
/// one command only: a binding that would give a second is refused and says which command has the key. Kept
/// in <see cref="Modules.controlBindings"/> and stored with the other settings; a stored text that does not
/// read gives the defaults for what it lacks.
/// </summary>
public static class ControlBindings
{
    public const int keySlots = 2;
    /// <summary>The slot of the gamepad button, after the keyboard slots.</summary>
    public const int padSlot = keySlots;
    public const int slotCount = keySlots + 1;

    private static readonly IReadOnlyDictionary<Command, Key[]> defaults = new Dictionary<Command, Key[]>
    {
        [Command.LaneLeft] = [Key.Left, Key.A, Key.GamepadLeft],
        [Command.LaneRight] = [Key.Right, Key.D, Key.GamepadRight],
        [Command.Jump] = [Key.Up, Key.W, Key.GamepadUp],
        [Command.Roll] = [Key.Down, Key.S, Key.GamepadDown],
        [Command.Hoverboard] = [Key.Space, Key.None, Key.GamepadA],
        [Command.HeadStart] = [Key.H, Key.None, Key.GamepadY],
        [Command.ScoreBooster] = [Key.B, Key.None, Key.GamepadX],
        [Command.Pause] = [Key.P, Key.None, Key.GamepadStart],
        [Command.Back] = [Key.Escape, Key.None, Key.GamepadB],
    };

    public static readonly IReadOnlyList<Command> all = Enum.GetValues<Command>();

    private static Dictionary<Command, Key[]> current = Parse("");
    private static string currentText = "";

    /// <summary>The key or button in one slot of a command (<see cref="Key.None"/> for an empty slot).</summary>
    public static Key KeyOf(Command command, int slot) => Current()[command][slot];

    /// <summary>A key or button of the command went down this frame.</summary>
    public static bool Pressed(InputState input, Command command)
    {
        foreach (var key in Current()[command])
        {
            if (key != Key.None && input.GetKeyDown(key)) return true;
        }
        return false;
    }

    /// <summary>
    /// Puts <paramref name="key"/> in a slot and stores the bindings; null when done. A key of the wrong kind
    /// for the slot changes nothing; a key another command (or the command's other slot) has is refused with
    /// the command that has it.
    /// </summary>
    public static Command? TryBind(Command command, int slot, Key key)
    {
        var map = Current();
        foreach (var (other, keys) in map)
        {
            for (int s = 0; s < slotCount; s++)
            {
                if (keys[s] == key && !(other == command && s == slot)) return other;
            }
        }
        map[command][slot] = key;
        Store(map);
        return null;
    }

    /// <summary>Whether a key may go in a slot: gamepad buttons in the gamepad slot, keys in the others.</summary>
    public static bool Fits(int slot, Key key) => key != Key.None && key != Key.Back && key.IsGamepad() == (slot == padSlot);

    public static void ResetToDefaults() => Store(Parse(""));

    /// <summary>Gives the interface's back keys the player's binding (the device's own back key stays one).</summary>
    public static void ApplyToInterface(Engine.World world)
    {
        var back = Current()[Command.Back].Where(k => k != Key.None).Append(Key.Back).ToArray();
        UiNavigation.Of(world).Keys.Back = back;
    }

    private static Dictionary<Command, Key[]> Current()
    {
        if (currentText != Modules.controlBindings)
        {
            current = Parse(Modules.controlBindings);
            currentText = Modules.controlBindings;
        }
        return current;
    }

    private static void Store(Dictionary<Command, Key[]> map)
    {
        Modules.controlBindings = Format(map);
        current = map;
        currentText = Modules.controlBindings;
        Modules.SaveSettingValue();
        ApplyToInterface(Modules.services.world);
    }

    /// <summary>"LaneLeft/Left,A,GamepadLeft;..." in command order: characters the store's verified texts can hold.</summary>
    private static string Format(Dictionary<Command, Key[]> map) =>
        string.Join(';', all.Select(c => c + "/" + string.Join(',', map[c])));

    private static Dictionary<Command, Key[]> Parse(string text)
    {
        var map = defaults.ToDictionary(pair => pair.Key, pair => (Key[])pair.Value.Clone());
        var seen = new HashSet<Key>();
        var stored = new HashSet<Command>();
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('/');
            if (parts.Length != 2 || !Enum.TryParse<Command>(parts[0], out var command) || !Enum.IsDefined(command)) continue;
            var keys = parts[1].Split(',');
            if (keys.Length != slotCount) continue;
            var read = new Key[slotCount];
            bool good = true;
            for (int s = 0; s < slotCount && good; s++)
            {
                good = Enum.TryParse(keys[s], out read[s]) && Enum.IsDefined(read[s]) && (read[s] == Key.None || Fits(s, read[s]));
            }
            if (good)
            {
                map[command] = read;
                stored.Add(command);
            }
        }
        // A command stored before it came to be keeps its default keys only where no stored command took them.
        foreach (var command in all.Where(c => !stored.Contains(c)))
        {
            var keys = map[command];
            for (int s = 0; s < slotCount; s++)
            {
                if (map.Any(pair => stored.Contains(pair.Key) && pair.Value.Contains(keys[s]))) keys[s] = Key.None;
            }
        }
        // A stored text that gives one key to two commands (edited by hand) falls back to the defaults whole.
        foreach (var keys in map.Values)
        {
            foreach (var key in keys)
            {
                if (key != Key.None && !seen.Add(key)) return defaults.ToDictionary(pair => pair.Key, pair => (Key[])pair.Value.Clone());
            }
        }
        return map;
    }
}
