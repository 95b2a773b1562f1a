/*
 * Clones a template in two passes that share one map from each original to its copy. CopyTree
 * first builds the new objects and components and fills the map, while cloned fields may still
 * refer to the template. RemapFields then visits the cloned components and lets Remap replace
 * those references, recursing through lists, arrays, serializable objects and delegates. The order
 * matters: a component can refer to an object that comes later in the tree, so references can be
 * resolved only once the whole tree is in the map.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zorvik.Engine.Core;

/// <summary>
/// Deep copy of an object tree with its components, as <see cref="World.Instantiate(GameObject)"/> makes it.
/// Component fields are copied by value; a reference to an object or component inside the template is
/// pointed at its copy, a reference outside stays as it is. Lists and arrays are copied, and so are plain
/// data classes marked [Serializable]; shared assets (meshes, materials, clips, textures) stay shared, and
/// delegates whose target lies inside the template are rebound to the copy.
/// </summary>
internal static class TemplateCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static GameObject Copy(World world, GameObject template, string rootName)
    {
        // Keys compare by identity, so two distinct objects that are Equal still get separate
        // copies.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<GameObject>();
        var root = CopyTree(world, template, null, rootName, map, copies);
        // Iterates over a snapshot because remapping adds serializable clones to the map.
        // Transforms are left out: their parent and child links were already set up in CopyTree.
        foreach (var value in map.Values.ToArray())
        {
            if (value is Component c && c is not Transform) RemapFields(c, map);
        }
        // The copies stay marked as templates until their references have been remapped.
        foreach (var go in copies) go.IsTemplate = false;
        return root;
    }

    private static GameObject CopyTree(World world, GameObject source, GameObject? parentCopy, string name,
        Dictionary<object, object> map, List<GameObject> copies)
    {
        var copy = new GameObject(world, name, isTemplate: true)
        {
            Layer = source.Layer,
            Tag = source.Tag,
        };
        if (!source.ActiveSelf) copy.SetActiveSelfSilently(false);
        copy.Transform.CopyLocalFrom(source.Transform);
        // Room for as many children as the template made room for: riders it expects come without growing.
        copy.Transform.EnsureChildCapacity(source.Transform.ChildList.Capacity);
        // Links the two directly, without the world-pose, world and active-state work of
        // SetParent. No MarkDirty is needed, as a new transform starts out dirty.
        parentCopy?.Transform.AddChildForCopy(copy.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        copies.Add(copy);
        foreach (var c in source.Components)
        {
            // The copy already has its own transform, mapped above. A dead component gets no map
            // entry, so a reference to it is left unchanged.
            if (c is Transform || !c.IsAlive) continue;
            var clone = c.ShallowCopy();
            clone.ResetForCopy(copy);
            copy.AddCopiedComponent(clone);
            map[c] = clone;
        }
        foreach (var child in source.Transform.ChildList)
        {
            if (!child.IsAlive) continue;
            CopyTree(world, child.GameObject, copy, child.GameObject.Name, map, copies);
        }
        return copy;
    }

    /// <summary>
    /// Lists the fields that may need remapping, cached per type. It climbs the base classes
    /// because GetFields on a derived type omits their private fields, and stops before Component,
    /// whose own fields are not remapped. A float field is dropped since the shallow copy already
    /// duplicated it; a List field is kept.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var k = t; k is not null && k != typeof(Component) && k != typeof(object); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!f.FieldType.IsValueType || ContainsReferences(f.FieldType)) fields.Add(f);
            }
        }
        return fields.ToArray();
    });

    /// <summary>
    /// Remembers the answer per type, since closing and invoking the generic method by reflection
    /// is slow.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, bool> HasReferences = new();

    /// <summary>A value type that holds references (such as a struct with a string) must be walked like a class.</summary>
    private static bool ContainsReferences(Type t) => t.IsValueType && HasReferences.GetOrAdd(t, static vt =>
        (bool)typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!
            .MakeGenericMethod(vt).Invoke(null, null)!);

    private static void RemapFields(object target, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(target.GetType()))
        {
            // Readonly fields of reference types do go on: reflection can still replace a readonly
            // list in an instance.
            if (f.IsInitOnly && f.FieldType.IsValueType) continue;
            var value = f.GetValue(target);
            var mapped = Remap(value, f.FieldType, map);
            // Writes only when Remap returned a different object; strings, outside references and
            // untouched delegates skip the write.
            if (!ReferenceEquals(mapped, value)) f.SetValue(target, mapped);
        }
    }

    private static object? Remap(object? value, Type declared, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case EngineObject engineObject:
                // An object outside the template has no map entry, so the reference stays shared.
                return map.TryGetValue(engineObject, out var copy) ? copy : value;
            case Delegate d:
                return RebindDelegate(d, map);
            case Array array:
                // Arrays and lists are not entered in the map, so two fields sharing one array end
                // up with an array each.
                return CopyArray(array, map);
            // Matches List<T> itself; a class derived from it falls through to the checks below.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                return CopyList(list, map);
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        if (type.IsDefined(typeof(SerializableAttribute), false) && !typeof(Asset).IsAssignableFrom(type))
        {
            // Two fields sharing one serializable object also share its single clone.
            if (map.TryGetValue(value, out var done)) return done;
            var clone = ShallowClone(value);
            // Must be recorded before the fields are walked: if A refers to B and B back to A, the
            // inner visit finds A's clone here instead of recursing forever.
            map[value] = clone;
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (f.FieldType.IsValueType && !ContainsReferences(f.FieldType)) continue;
                var inner = f.GetValue(clone);
                var mappedInner = Remap(inner, f.FieldType, map);
                if (!ReferenceEquals(inner, mappedInner)) f.SetValue(clone, mappedInner);
            }
            return clone;
        }
        return value;
    }

    /// <summary>
    /// MemberwiseClone is protected, hence the reflection; it runs no constructor.
    /// </summary>
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static object ShallowClone(object value) => MemberwiseCloneMethod.Invoke(value, null)!;

    private static Array CopyArray(Array array, Dictionary<object, object> map)
    {
        var copy = (Array)array.Clone();
        var elementType = array.GetType().GetElementType()!;
        // Clone already duplicated elements that hold no references; others are remapped slot by
        // slot.
        if (elementType.IsValueType && !ContainsReferences(elementType)) return copy;
        for (int i = 0; i < copy.Length; i++) copy.SetValue(Remap(copy.GetValue(i), elementType, map), i);
        return copy;
    }

    private static IList CopyList(IList list, Dictionary<object, object> map)
    {
        var type = list.GetType();
        // With the room the original was given: a list sized for its busiest moment stays so in every copy.
        var copy = (IList)Activator.CreateInstance(type, type.GetProperty(nameof(List<int>.Capacity))!.GetValue(list))!;
        var elementType = type.GetGenericArguments()[0];
        // Strings are immutable and can be shared, so they are added without a Remap call.
        bool plain = elementType.IsValueType && !ContainsReferences(elementType) || elementType == typeof(string);
        foreach (var item in list) copy.Add(plain ? item : Remap(item, elementType, map));
        return copy;
    }

    /// <summary>
    /// Handles multicast delegates part by part, keeping their order. With three handlers of which
    /// one targets a template component, that one is bound to the copy and the other two are kept.
    /// Static handlers have no target and stay as they are.
    /// </summary>
    private static Delegate RebindDelegate(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        bool changed = false;
        var rebound = new Delegate[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            if (p.Target is not null && map.TryGetValue(p.Target, out var newTarget))
            {
                rebound[i] = Delegate.CreateDelegate(p.GetType(), newTarget, p.Method);
                changed = true;
            }
            else
            {
                rebound[i] = p;
            }
        }
        // Returning the same instance when nothing was rebound lets the caller skip the field
        // write.
        return changed ? Delegate.Combine(rebound)! : d;
    }
}
