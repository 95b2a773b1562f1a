using System.Runtime.InteropServices;
using ELFSharp.ELF;
using ELFSharp.ELF.Sections;
using Raylib_cs;

namespace Zorvik.Desktop.Input;

/// <summary>
/// Every press and release of the left mouse button, in the order they came. Raylib keeps only the button's
/// state after the latest event, so a press and its release arriving between two frames (a touchpad tap, a
/// fast click) leave no trace in it. Raylib carries GLFW inside its library without exporting it; the
/// library's own symbol table says where GLFW's button-callback setter is, and the queue's callback goes in
/// front of raylib's, passing every event on. Where that table is not there to read (another system, a
/// stripped library) nothing is installed and the input falls back to the held state once a frame.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const int LeftButton = 0;
    private const int Press = 1;
    private const int Release = 0;

    private static readonly Queue<bool> Pending = new();
    private static delegate* unmanaged<nint, int, int, int, void> _raylibCallback;
    private static bool _tried;

    /// <summary>The queue receives the button's events (false until <see cref="TryInstall"/> succeeded).</summary>
    public static bool Installed { get; private set; }

    /// <summary>Puts the queue's callback in front of raylib's, on the open window; tries once.</summary>
    public static bool TryInstall()
    {
        if (Installed || _tried || !Raylib.IsWindowReady()) return Installed;
        _tried = true;
        if (!OperatingSystem.IsLinux()) return false;
        var path = LoadedLibraryPath();
        if (path is null || !ELFReader.TryLoad(path, out IELF? elf)) return false;
        using (elf)
        {
            if (elf.Sections.OfType<ISymbolTable>().FirstOrDefault(s => s.Name == ".symtab") is not { } symbols) return false;
            var wanted = new Dictionary<string, ulong> { ["InitWindow"] = 0, ["IsMouseButtonDown"] = 0, ["glfwGetCurrentContext"] = 0, ["glfwSetMouseButtonCallback"] = 0 };
            foreach (var entry in symbols.Entries)
            {
                if (entry is SymbolEntry<ulong> { Type: SymbolType.Function } function && wanted.ContainsKey(function.Name))
                    wanted[function.Name] = function.Value;
            }
            if (wanted.ContainsValue(0UL)) return false;

            var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var offset = NativeLibrary.GetExport(library, "InitWindow") - (nint)wanted["InitWindow"];
            // A second exported function at the same distance shows the table belongs to the library in memory.
            if (NativeLibrary.GetExport(library, "IsMouseButtonDown") - (nint)wanted["IsMouseButtonDown"] != offset) return false;

            var currentContext = (delegate* unmanaged<nint>)(offset + (nint)wanted["glfwGetCurrentContext"]);
            var setCallback = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)
                (offset + (nint)wanted["glfwSetMouseButtonCallback"]);
            var window = currentContext();
            if (window == 0) return false;
            _raylibCallback = setCallback(window, &OnButton);
            Installed = true;
            return true;
        }
    }

    /// <summary>Takes the next queued event: true for a press, false for a release.</summary>
    public static bool TryTake(out bool pressed) => Pending.TryDequeue(out pressed);

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action is Press or Release) Pending.Enqueue(action == Press);
        if (_raylibCallback != null) _raylibCallback(window, button, action, mods);
    }

    /// <summary>The file the raylib library in this process was loaded from.</summary>
    private static string? LoadedLibraryPath()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var slash = line.IndexOf('/');
            if (slash >= 0 && Path.GetFileName(line.AsSpan(slash)).StartsWith("libraylib.so", StringComparison.Ordinal)) return line[slash..];
        }
        return null;
    }
}
