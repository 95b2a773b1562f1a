using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.Hosting;

/// <summary>
/// A fingerprint of a world's state: every live object's name, flags and transform, and every plain field
/// (numbers, flags, texts, vectors) of its components. Two runs that end with the same digest ended in the same
/// state, as far as anything can read it; replays and determinism checks compare digests.
/// </summary>
public static class WorldDigest
{
    private static readonly ConcurrentDictionary<Type, FieldReader[]> Fields = new();

    // Each thread's text and byte buffers: a digest taken every few seconds of a run (or by several verifiers at
    // once on a server) allocates nothing once they have grown to fit.
    [ThreadStatic] private static char[]? t_chars;
    [ThreadStatic] private static byte[]? t_bytes;
    [ThreadStatic] private static StringBuilder? t_text;
    // Each thread's sort keys of children read in any order: one list per level of the tree being read, and
    // the keys' characters one after another, the deeper levels' above the shallower ones'.
    [ThreadStatic] private static List<List<(int start, int length, GameObject child)>>? t_levels;
    [ThreadStatic] private static char[]? t_keys;
    [ThreadStatic] private static int t_keysUsed;
    [ThreadStatic] private static int t_depth;

    // One object's text: room for the largest in one piece, since clearing a builder of several pieces drops all
    // but the first and the next object would grow it again.
    private static StringBuilder Text() => t_text ??= new StringBuilder(16 * 1024);

    /// <summary>Appends one plain field of a component to the text, without boxing it.</summary>
    private sealed record FieldReader(string Name, Action<object, StringBuilder> Append);

    public static string Compute(World world)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var sb = new StringBuilder(256);
        var sink = new HashSink(hash);
        foreach (var go in world.Objects) AppendObject(ref sink, sb, go, withRotations: true);
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>Adds the objects under <paramref name="roots"/> (each root, then its children depth first) to
    /// <paramref name="hash"/>: a digest of one part of a world, such as a run's hero and track.</summary>
    public static void AppendTrees(IncrementalHash hash, IReadOnlyList<GameObject?> roots, TreeDigest how)
    {
        var sink = new HashSink(hash);
        AppendTrees(ref sink, roots, how);
    }

    /// <summary>The text <see cref="AppendTrees(IncrementalHash, IReadOnlyList{GameObject?}, TreeDigest)"/> hashes,
    /// one line an object: what two digests that differ are compared by, to find the object and field that differ.</summary>
    public static List<string> DescribeTrees(IReadOnlyList<GameObject?> roots, TreeDigest how)
    {
        var sink = new LineSink([]);
        AppendTrees(ref sink, roots, how);
        return sink.lines;
    }

    private static void AppendTrees<TSink>(ref TSink sink, IReadOnlyList<GameObject?> roots, TreeDigest how) where TSink : struct, ITextSink
    {
        var sb = Text();
        // By index: the list is read through its interface, whose enumerator would be a new object each digest.
        for (var i = 0; i < roots.Count; i++)
            if (roots[i] is { IsAlive: true } root) AppendTree(ref sink, sb, root, how);
    }

    /// <summary>Where an object's text goes: into the hash, or kept as a line to read.</summary>
    private interface ITextSink
    {
        void Add(StringBuilder sb);
    }

    private readonly struct HashSink(IncrementalHash hash) : ITextSink
    {
        public void Add(StringBuilder sb) => AppendText(hash, sb);
    }

    private readonly struct LineSink(List<string> lines) : ITextSink
    {
        public readonly List<string> lines = lines;
        public void Add(StringBuilder sb) => lines.Add(sb.ToString());
    }

    private static void AppendTree<TSink>(ref TSink sink, StringBuilder sb, GameObject go, TreeDigest how) where TSink : struct, ITextSink
    {
        if (how.leaveOut is not null && how.leaveOut(go)) return;
        if (how.hiddenByName && !go.ActiveSelf)
        {
            sb.Clear().Append(go.Name).Append("|hidden");
            sink.Add(sb);
            return;
        }
        AppendObject(ref sink, sb, go, how.withRotations);
        if (!how.childrenInAnyOrder)
        {
            foreach (var child in go.Transform.Children) AppendTree(ref sink, sb, child.GameObject, how);
            return;
        }
        // The children's keys (name and place) go into the thread's key buffer and are sorted there as the
        // strings they spell would be, ordinal, so a digest taken every few seconds of a run allocates nothing.
        var depth = t_depth++;
        var levels = t_levels ??= [];
        if (levels.Count == depth) levels.Add([]);
        var children = levels[depth];
        children.Clear();
        var keysStart = t_keysUsed;
        try
        {
            foreach (var child in go.Transform.Children)
            {
                sb.Clear();
                sb.Append(child.GameObject.Name).Append('|');
                // A hidden object read by its name alone sorts by its name alone: where it was left does not count.
                if (!how.hiddenByName || child.GameObject.ActiveSelf) Append(sb, child.LocalPosition);
                children.Add((StoreKey(sb), sb.Length, child.GameObject));
            }
            children.Sort(static (a, b) => KeyOf(a.start, a.length).SequenceCompareTo(KeyOf(b.start, b.length)));
            foreach (var (_, _, child) in children) AppendTree(ref sink, sb, child, how);
        }
        finally
        {
            children.Clear();
            t_keysUsed = keysStart;
            t_depth = depth;
        }
    }

    private static int StoreKey(StringBuilder sb)
    {
        var start = t_keysUsed;
        if (t_keys is null || t_keys.Length < start + sb.Length) Array.Resize(ref t_keys, Math.Max(1024, (start + sb.Length) * 2));
        sb.CopyTo(0, t_keys, start, sb.Length);
        t_keysUsed = start + sb.Length;
        return start;
    }

    private static ReadOnlySpan<char> KeyOf(int start, int length) => t_keys.AsSpan(start, length);

    private static void AppendObject<TSink>(ref TSink sink, StringBuilder sb, GameObject go, bool withRotations) where TSink : struct, ITextSink
    {
        sb.Clear();
        var t = go.Transform;
        sb.Append(go.Name).Append('|').Append(go.ActiveSelf).Append('|').Append(go.Layer).Append('|');
        Append(sb, t.LocalPosition);
        if (withRotations) Append(sb, t.LocalRotation);
        Append(sb, t.LocalScale);
        // By index: the list is read through its interface, whose enumerator would be a new object per object.
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Transform) continue;
            sb.Append(c.GetType().Name).Append(c.Enabled ? '+' : '-');
            foreach (var f in FieldsOf(c.GetType()))
            {
                sb.Append(f.Name).Append('=');
                f.Append(c, sb);
                sb.Append(';');
            }
        }
        sink.Add(sb);
    }

    // The text's UTF-8 bytes, as Encoding.UTF8.GetBytes(sb.ToString()) would give them, through the thread's buffers.
    private static void AppendText(IncrementalHash hash, StringBuilder sb)
    {
        var length = sb.Length;
        if (t_chars is null || t_chars.Length < length) t_chars = new char[Math.Max(length, 256) * 2];
        sb.CopyTo(0, t_chars, 0, length);
        var chars = t_chars.AsSpan(0, length);
        var needed = Encoding.UTF8.GetMaxByteCount(length);
        if (t_bytes is null || t_bytes.Length < needed) t_bytes = new byte[needed * 2];
        var written = Encoding.UTF8.GetBytes(chars, t_bytes);
        hash.AppendData(t_bytes.AsSpan(0, written));
    }

    private static FieldReader[] FieldsOf(Type type) => Fields.GetOrAdd(type, static t => ReadersOf(FieldInfosOf(t)));

    private static FieldReader[] ReadersOf(FieldInfo[] fields) => Array.ConvertAll(fields, f => new FieldReader(f.Name, ReaderOf(f)));

    // (object c, StringBuilder sb) => Write(sb, ((Declaring)c).field), with the overload of the field's own type.
    private static Action<object, StringBuilder> ReaderOf(FieldInfo field)
    {
        var component = Expression.Parameter(typeof(object), "c");
        var sb = Expression.Parameter(typeof(StringBuilder), "sb");
        Expression value = Expression.Field(Expression.Convert(component, field.DeclaringType!), field);
        var type = field.FieldType;
        // Enums by their name, as their text reads; the plain types by their own overload; anything else through its invariant text.
        var writer = type.IsEnum
            ? typeof(WorldDigest).GetMethod(nameof(WriteEnum), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type)
            : Array.Find(typeof(WorldDigest).GetMethods(BindingFlags.NonPublic | BindingFlags.Static),
                m => m.Name == nameof(Write) && m.GetParameters()[1].ParameterType == type);
        if (writer is null)
        {
            writer = typeof(WorldDigest).GetMethod(nameof(WriteOther), BindingFlags.NonPublic | BindingFlags.Static)!;
            value = Expression.Convert(value, typeof(object));
        }

        return Expression.Lambda<Action<object, StringBuilder>>(Expression.Call(writer, sb, value), component, sb).Compile();
    }

    private static void Write(StringBuilder sb, bool v) => sb.Append(v);
    private static void Write(StringBuilder sb, byte v) => sb.Append(v);
    private static void Write(StringBuilder sb, sbyte v) => sb.Append(v);
    private static void Write(StringBuilder sb, short v) => sb.Append(v);
    private static void Write(StringBuilder sb, ushort v) => sb.Append(v);
    private static void Write(StringBuilder sb, int v) => sb.Append(v);
    private static void Write(StringBuilder sb, uint v) => sb.Append(v);
    private static void Write(StringBuilder sb, long v) => sb.Append(v);
    private static void Write(StringBuilder sb, ulong v) => sb.Append(v);
    private static void Write(StringBuilder sb, char v) => sb.Append(v);
    private static void Write(StringBuilder sb, decimal v) => sb.Append(v.ToString(System.Globalization.CultureInfo.InvariantCulture));
    private static void Write(StringBuilder sb, float v) => sb.Append(BitConverter.SingleToInt32Bits(v));
    private static void Write(StringBuilder sb, double v) => sb.Append(BitConverter.DoubleToInt64Bits(v));
    private static void Write(StringBuilder sb, string? v) => sb.Append(v ?? "null");
    private static void Write(StringBuilder sb, Vector3 v) => Append(sb, v);
    private static void Write(StringBuilder sb, Vector2 v) => sb.Append(BitConverter.SingleToInt32Bits(v.X)).Append(',').Append(BitConverter.SingleToInt32Bits(v.Y));
    private static void Write(StringBuilder sb, Quaternion v) => Append(sb, v);

    private static void WriteEnum<T>(StringBuilder sb, T v) where T : struct, Enum => sb.Append(EnumNames<T>.Of(v));

    private static void WriteOther(StringBuilder sb, object? v) => AppendValue(sb, v);

    /// <summary>The names of an enum's values, read once, so that writing one allocates nothing.</summary>
    private static class EnumNames<T> where T : struct, Enum
    {
        private static readonly ConcurrentDictionary<T, string> Names = new();

        public static string Of(T value) => Names.GetOrAdd(value, static v => v.ToString());
    }

    private static FieldInfo[] FieldInfosOf(Type t)
    {
        var list = new List<FieldInfo>();
        for (var k = t; k is not null && k != typeof(Component); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                if (f.IsDefined(typeof(NotInDigestAttribute), inherit: false)) continue;
                if (ft.IsPrimitive || ft.IsEnum || ft == typeof(string) || ft == typeof(Vector3) || ft == typeof(Vector2) || ft == typeof(Quaternion) || ft == typeof(decimal))
                    list.Add(f);
            }
        }
        list.Sort(static (a, b) => string.CompareOrdinal(a.DeclaringType!.Name + a.Name, b.DeclaringType!.Name + b.Name));
        return list.ToArray();
    }

    private static void AppendValue(StringBuilder sb, object? v)
    {
        switch (v)
        {
            case null: sb.Append("null"); break;
            // Bits tell apart values that compare equal: 0f gives 0, but -0f gives -2147483648.
            case float f: sb.Append(BitConverter.SingleToInt32Bits(f)); break;
            case double d: sb.Append(BitConverter.DoubleToInt64Bits(d)); break;
            case Vector3 v3: Append(sb, v3); break;
            case Vector2 v2: sb.Append(BitConverter.SingleToInt32Bits(v2.X)).Append(',').Append(BitConverter.SingleToInt32Bits(v2.Y)); break;
            case Quaternion q: Append(sb, q); break;
            default: sb.Append(Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }

    private static void Append(StringBuilder sb, Vector3 v) =>
        sb.Append(BitConverter.SingleToInt32Bits(v.X)).Append(',').Append(BitConverter.SingleToInt32Bits(v.Y)).Append(',').Append(BitConverter.SingleToInt32Bits(v.Z)).Append('|');

    private static void Append(StringBuilder sb, Quaternion q) =>
        sb.Append(BitConverter.SingleToInt32Bits(q.X)).Append(',').Append(BitConverter.SingleToInt32Bits(q.Y)).Append(',')
          .Append(BitConverter.SingleToInt32Bits(q.Z)).Append(',').Append(BitConverter.SingleToInt32Bits(q.W)).Append('|');
}
