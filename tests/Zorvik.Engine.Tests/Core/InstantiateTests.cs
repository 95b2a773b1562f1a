/*
 * Tests how objects are copied from templates and how transforms behave under a parent. The copy
 * tests fill a Holder with different kinds of field, instantiate the template, and check which
 * references now point into the copy, which still point outside, and which containers were made
 * anew. Awake and press counters tell whether lifecycle calls and delegates reached the copy or
 * the template. The transform tests set up small hierarchies whose world positions can be worked
 * out by hand.
 */
using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.Tests.Core;

public class InstantiateTests
{
    /// <summary>
    /// A plain object held in a field. The copy gets its own Slot, and the Target inside it is
    /// remapped like a direct field.
    /// </summary>
    [Serializable]
    public sealed class Slot
    {
        public int Count;
        public GameObject? Target;
    }

    /// <summary>
    /// Has one field for each case the copier must tell apart: plain value, reference inside the
    /// template, reference outside it, list, array, nested object and delegate.
    /// </summary>
    private sealed class Holder : Component
    {
        public int Value;
        public GameObject? Inside;
        public Holder? Sibling;
        public GameObject? Outside;
        public List<Transform> Points = new();
        public int[] Numbers = [];
        public Slot Data = new();
        public Action? OnPress;
        public int Awakes;
        public int Pressed;
        protected internal override void Awake() => Awakes++;
        public void Press() => Pressed++;
    }

    [Fact]
    public void Copy_remaps_references_inside_the_template_and_keeps_those_outside()
    {
        var world = TestWorlds.Create();
        var outside = world.CreateObject("scene-object");
        var template = world.CreateTemplate("Segment");
        var child = template.CreateChild("Coin");
        var holder = template.AddComponent<Holder>();
        var childHolder = child.AddComponent<Holder>();
        holder.Value = 7;
        holder.Inside = child;
        holder.Sibling = childHolder;
        holder.Outside = outside;
        holder.Points.Add(child.Transform);
        holder.Numbers = [1, 2];
        holder.Data = new Slot { Count = 3, Target = child };
        // The delegate is bound to the template's holder. In the copy it must be bound to the
        // copied holder, which is why the press below counts 1 there and 0 here.
        holder.OnPress = holder.Press;
        Assert.Equal(0, holder.Awakes); // templates never wake

        var copy = world.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var h = copy.GetComponent<Holder>()!;
        var copiedChild = copy.Transform.Find("Coin")!.GameObject;

        Assert.Equal("Segment(Clone)", copy.Name);
        Assert.Equal("Coin", copiedChild.Name);
        Assert.Equal(7, h.Value);
        Assert.Same(copiedChild, h.Inside);
        Assert.Same(copiedChild.GetComponent<Holder>(), h.Sibling);
        Assert.Same(outside, h.Outside);
        Assert.Same(copiedChild.Transform, h.Points[0]);
        Assert.NotSame(holder.Points, h.Points);
        // The copied list matches the source in capacity as well as in content.
        Assert.Equal(holder.Points.Capacity, h.Points.Capacity);
        Assert.NotSame(holder.Numbers, h.Numbers);
        Assert.Equal([1, 2], h.Numbers);
        Assert.NotSame(holder.Data, h.Data);
        Assert.Equal(3, h.Data.Count);
        Assert.Same(copiedChild, h.Data.Target);
        h.OnPress!();
        Assert.Equal((1, 0), (h.Pressed, holder.Pressed));
        Assert.Equal(1, h.Awakes);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.True(copy.ActiveInHierarchy && copiedChild.ActiveInHierarchy);
    }

    [Fact]
    public void Inactive_child_stays_inactive_in_the_copy()
    {
        var world = TestWorlds.Create();
        var template = world.CreateTemplate("T");
        var hidden = template.CreateChild("Hidden");
        hidden.AddComponent<Holder>();
        hidden.SetActive(false);
        var copy = world.Instantiate(template);
        var c = copy.Transform.Find("Hidden")!.GameObject;
        Assert.False(c.ActiveSelf);
        Assert.Equal(0, c.GetComponent<Holder>()!.Awakes);
        // Awake is put off until the object first becomes active, and then runs inside SetActive
        // without waiting for a frame.
        c.SetActive(true);
        Assert.Equal(1, c.GetComponent<Holder>()!.Awakes);
    }

    [Fact]
    public void Children_follow_their_parent()
    {
        var world = TestWorlds.Create();
        var parent = world.CreateObject("p");
        var child = world.CreateObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var p = child.Transform.Position;
        // A quarter turn about Z takes the child's offset (0, 1, 0) to (-1, 0, 0), so it lands at
        // 10 - 1 = 9 on X and 0 on Y.
        Assert.Equal(9f, p.X, 4);
        Assert.Equal(0f, p.Y, 4);
    }

    [Fact]
    public void Reparenting_keeps_world_values_or_local_values_as_asked()
    {
        var world = TestWorlds.Create();
        var a = world.CreateObject("a");
        a.Transform.Position = new Vector3(5, 0, 0);
        a.Transform.LocalScale = new Vector3(2, 2, 2);
        var b = world.CreateObject("b");
        b.Transform.Position = new Vector3(1, 1, 1);
        b.Transform.SetParent(a.Transform, keepWorld: true);
        AssertNear(new Vector3(1, 1, 1), b.Transform.Position);
        // Keeping the world position means undoing the parent's offset and scale: (1 - 5) / 2 = -2
        // on X and 1 / 2 = 0.5 on Y and Z.
        AssertNear(new Vector3(-2, 0.5f, 0.5f), b.Transform.LocalPosition);
        var c = world.CreateObject("c");
        c.Transform.LocalPosition = new Vector3(1, 0, 0);
        c.Transform.SetParent(a.Transform, keepWorld: false);
        // With local values kept, the parent is applied to them: 5 + 2 * 1 = 7.
        AssertNear(new Vector3(7, 0, 0), c.Transform.Position);
        // c is already a child of a, so putting a under c would close a loop in the hierarchy; it
        // is refused with an exception.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(c.Transform));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
