namespace Zorvik.Engine.Core;

/// <summary>A <see cref="ComponentSet{T}"/> of any kind, as the world sizes them all together.</summary>
internal interface IComponentSet
{
    /// <summary>Room for <paramref name="count"/> members without growing.</summary>
    void Reserve(int count);
}
