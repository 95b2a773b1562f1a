using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// Compiles the game's code ahead of its first use, on a background thread while the loading screen shows, so
/// that the first frames of the first run do not pay for compiling the hero's, the track's and the interface's
/// code as it is first called (a few milliseconds a frame otherwise). A package built ahead of time has
/// little left to do here; methods that cannot be prepared without knowing their type arguments are left to
/// the ordinary path.
/// </summary>
public static class JitWarmUp
{
    private static readonly string[] Assemblies = ["Zorvik.Engine", "Zorvik.Game", "Zorvik.Contract", "Zorvik"];

    /// <summary>Starts the warm-up; it runs at below-normal priority and never holds the program open.</summary>
    public static Thread Start()
    {
        var thread = new Thread(Run) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Compile ahead" };
        thread.Start();
        return thread;
    }

    private static void Run()
    {
        foreach (var name in Assemblies)
        {
            Assembly assembly;
            try
            {
                assembly = Assembly.Load(name);
            }
            catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
            {
                continue;
            }

            foreach (var type in Types(assembly))
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                    Prepare(method);
                foreach (var constructor in type.GetConstructors(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                    Prepare(constructor);
            }
        }
    }

    private static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>().ToArray();
        }
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or TypeLoadException or BadImageFormatException or InvalidProgramException)
        {
            // Some methods (those of native interop among them) cannot be compiled ahead; they compile on first use.
        }
    }
}
