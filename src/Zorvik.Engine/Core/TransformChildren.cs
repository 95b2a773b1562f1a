using System.Collections;

namespace Zorvik.Engine.Core;

/// <summary>
/// The children of a transform, in order. A value with its own enumerator, so that a <c>foreach</c> over an
/// object's children, which game code runs every frame, allocates nothing; queries still see a sequence.
/// </summary>
public readonly struct TransformChildren : IEnumerable<Transform>
{
    private readonly List<Transform> _children;

    internal TransformChildren(List<Transform> children) => _children = children;

    public int Count => _children.Count;

    public List<Transform>.Enumerator GetEnumerator() => _children.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => _children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _children.GetEnumerator();
}
