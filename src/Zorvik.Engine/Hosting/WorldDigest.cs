using System.Collections.Concurrent;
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
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static string Compute(World world)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var sb = new StringBuilder(256);
        foreach (var go in world.Objects) AppendObject(hash, sb, go);
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>Adds the objects under <paramref name="roots"/> (each root, then its children depth first, in
    /// order) to <paramref name="hash"/>: a digest of one part of a world, such as a run's hero and track.</summary>
    /// <param name="withRotations">False leaves the rotations out: collisions test axis-aligned boxes, so a
    /// turn changes no outcome, and spinning scenery and pick-ups turn with the time they have been shown.</param>
    /// <param name="hiddenByName">True takes a hidden object by its name alone: nothing touches it or sees it
    /// until it is shown again, and whatever shows it puts it in place then.</param>
    /// <param name="leaveOut">Objects left out with all under them (looks such as particle effects).</param>
    public static void AppendTrees(IncrementalHash hash, IEnumerable<GameObject?> roots, bool withRotations = true, bool hiddenByName = false, Func<GameObject, bool>? leaveOut = null)
    {
        var sb = new StringBuilder(256);
        foreach (var root in roots)
            if (root is not null && root.IsAlive) AppendTree(hash, sb, root, withRotations, hiddenByName, leaveOut);
    }

    private static void AppendTree(IncrementalHash hash, StringBuilder sb, GameObject go, bool withRotations, bool hiddenByName, Func<GameObject, bool>? leaveOut)
    {
        if (leaveOut is not null && leaveOut(go)) return;
        if (hiddenByName && !go.ActiveSelf)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(go.Name + "|hidden"));
            return;
        }
        AppendObject(hash, sb, go, withRotations);
        foreach (var child in go.Transform.Children) AppendTree(hash, sb, child.GameObject, withRotations, hiddenByName, leaveOut);
    }

    private static void AppendObject(IncrementalHash hash, StringBuilder sb, GameObject go, bool withRotations = true)
    {
        sb.Clear();
        var t = go.Transform;
        sb.Append(go.Name).Append('|').Append(go.ActiveSelf).Append('|').Append(go.Layer).Append('|');
        Append(sb, t.LocalPosition);
        if (withRotations) Append(sb, t.LocalRotation);
        Append(sb, t.LocalScale);
        foreach (var c in go.Components)
        {
            if (c is Transform) continue;
            sb.Append(c.GetType().Name).Append(c.Enabled ? '+' : '-');
            foreach (var f in FieldsOf(c.GetType()))
            {
                sb.Append(f.Name).Append('=');
                AppendValue(sb, f.GetValue(c));
                sb.Append(';');
            }
        }
        hash.AppendData(Encoding.UTF8.GetBytes(sb.ToString()));
    }

    private static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static t =>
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
    });

    private static void AppendValue(StringBuilder sb, object? v)
    {
        switch (v)
        {
            case null: sb.Append("null"); break;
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
