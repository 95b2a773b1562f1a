using System.Diagnostics.CodeAnalysis;

namespace Zorvik.Engine.Core;

/// <summary>
/// Base of everything the world owns (objects and components). Once destroyed, an engine object compares
/// equal to null and converts to false, so that whoever still holds a reference reads it as none.
/// Use <c>if (x != null)</c> or <c>if (x)</c>; the <c>is null</c> pattern and <c>?.</c> bypass this.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    public string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True until the object is actually torn down (at the end of the frame it was destroyed in).</summary>
    public bool IsAlive { get; internal set; } = true;

    public static implicit operator bool([NotNullWhen(true)] EngineObject? obj) => obj is not null && obj.IsAlive;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNone = a is null || !a.IsAlive;
        bool bNone = b is null || !b.IsAlive;
        if (aNone || bNone) return aNone && bNone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && !IsAlive;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
