/*
 * Checks the scene's node tree: moving nodes between parents, ordering and finding children, and
 * combining local transforms into world ones. Most tests build a small hierarchy in their own
 * HeadlessHost, change it through Node, and read back positions, order or activation. The two
 * rotation tests need no host and call the Rotations helpers directly. Vectors are compared
 * through Near, since matrix and quaternion arithmetic leaves small float errors.
 */
using System.Numerics;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Scene;
using Xunit;

namespace CrystalNebula.Engine.Tests;

public class NodeTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>Re-parenting keeps either the world values (units moving between layers) or the local ones (effects).</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparent_keeps_world_or_local_values(bool keepWorld)
    {
        using var host = new HeadlessHost();
        var a = host.World.CreateObject("a");
        a.Node.LocalPosition = new Vector3(100, 50, 0);
        a.Node.LocalScale = new Vector3(2, 2, 1);
        a.Node.LocalEulerAngles = new Vector3(0, 0, 90);
        var b = host.World.CreateObject("b");
        b.Node.LocalPosition = new Vector3(10, 0, 0);

        // The parent has a position, a scale and a turn, so a mistake in any of them shows.
        // Keeping local values, (10, 0, 0) is scaled to (20, 0, 0), turned 90 degrees to (0, 20,
        // 0) and moved to (100, 70, 0). Keeping world values, b must instead get a local scale
        // that cancels the parent's 2.
        Assert.True(b.Node.SetParent(a.Node, keepWorld));

        if (keepWorld)
        {
            Near(new Vector3(10, 0, 0), b.Node.Position);
            Near(Vector3.One, b.Node.LossyScale);
        }
        else
        {
            Near(new Vector3(10, 0, 0), b.Node.LocalPosition);
            Near(new Vector3(100, 70, 0), b.Node.Position);
        }
        Assert.Same(a.Node, b.Node.Parent);
        // b must leave the scene's root list when it gains a parent, or it would be counted twice.
        Assert.Equal(1, host.World.ActiveScene.RootCount);
    }

    /// <summary>A node cannot become its own ancestor.</summary>
    [Fact]
    public void Reparent_under_own_descendant_is_refused()
    {
        using var host = new HeadlessHost();
        var a = host.World.CreateObject("a");
        var b = a.CreateChild("b");
        // A refused move returns false rather than throwing and leaves the tree as it was; a node
        // counts as its own descendant here.
        Assert.False(a.Node.SetParent(b.Node));
        Assert.False(a.Node.SetParent(a.Node));
        Assert.Null(a.Node.Parent);
    }

    /// <summary>Moving under an inactive parent runs the disabled steps; back to the root runs the enabled ones.</summary>
    [Fact]
    public void Reparent_changes_activation()
    {
        using var host = new HeadlessHost();
        var hidden = host.World.CreateObject("hidden");
        hidden.SetActive(false);
        var obj = host.World.CreateObject("obj");
        var part = obj.AddPart(new RecordingPart());
        obj.Node.SetParent(hidden.Node);
        Assert.False(part.IsActiveAndEnabled);
        // A null parent means the scene root, so obj is counted there again beside hidden.
        obj.Node.SetParent(null);
        Assert.True(part.IsActiveAndEnabled);
        Assert.Equal(2, host.World.ActiveScene.RootCount);
    }

    /// <summary>
    /// An index names the place after the move: with b taken out, a c d remain, and index 3 puts b
    /// last. Indices past either end are clamped, so 99 means last and -5 means first.
    /// </summary>
    public static TheoryData<string, string> SiblingCases => new()
    {
        { "first c", "c a b d" },
        { "last a", "b c d a" },
        { "set b 3", "a c d b" },
        { "set d 0", "d a b c" },
        { "set a 99", "b c d a" },
        { "set c -5", "c a b d" },
    };

    [Theory]
    [MemberData(nameof(SiblingCases))]
    public void Sibling_order_can_be_read_and_set(string action, string expected)
    {
        using var host = new HeadlessHost();
        var parent = host.World.CreateObject("p");
        foreach (var n in new[] { "a", "b", "c", "d" }) parent.CreateChild(n);
        // Splits into a verb, a child name and, for "set" alone, an index.
        var parts = action.Split(' ');
        var node = parent.Node.FindChild(parts[1])!;
        switch (parts[0])
        {
            case "first": node.SetAsFirstSibling(); break;
            case "last": node.SetAsLastSibling(); break;
            default: node.SetSiblingIndex(int.Parse(parts[2])); break;
        }
        var order = string.Join(" ", Enumerable.Range(0, parent.Node.ChildCount).Select(i => parent.Node.GetChild(i)!.SceneObject.Name));
        Assert.Equal(expected, order);
        // The node's own index must agree with the order read through the parent.
        Assert.Equal(order.Split(' ').ToList().IndexOf(parts[1]), node.GetSiblingIndex());
    }

    /// <summary>
    /// The path starts below the node it is called on, so "root" is not part of it. Empty segments
    /// are skipped, but a missing name or an empty path finds nothing.
    /// </summary>
    [Theory]
    [InlineData("panel/title/label", "label")]
    [InlineData("panel//title", "title")]
    [InlineData("panel/missing", null)]
    [InlineData("", null)]
    public void Find_follows_a_path_of_names(string path, string? expected)
    {
        using var host = new HeadlessHost();
        var root = host.World.CreateObject("root");
        root.CreateChild("panel").CreateChild("title").CreateChild("label");
        Assert.Equal(expected, root.Node.Find(path)?.SceneObject.Name);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 0f, 270f)]
    [InlineData(45f, 200f, 0f)]
    [InlineData(350f, 10f, 100f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Rotations.FromEuler(new Vector3(x, y, z));
        var back = Rotations.FromEuler(Rotations.ToEuler(q));
        // Compares the rotations themselves, because different angle triples can describe the same
        // rotation.
        Assert.True(Rotations.Angle(q, back) < 0.05f);
        // With x outside 90 to 270 the same triple must come back, in the 0 to 360 range: 350
        // returns as 350, not -10.
        if (x < 90f || x > 270f) Near(new Vector3(x, y, z), Rotations.ToEuler(q), 0.05f);
    }

    /// <summary>
    /// Forward is +Z. The direction (0, 1, 0) is parallel to the up vector, where their cross
    /// product is zero and gives no sideways axis, so this case needs its own handling.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(0.3f, -0.5f, 0.8f)]
    [InlineData(0f, 1f, 0f)]
    public void Look_rotation_points_forward_along_the_direction(float x, float y, float z)
    {
        var dir = Vector3.Normalize(new Vector3(x, y, z));
        var q = Rotations.LookRotation(dir, Vector3.UnitY);
        Near(dir, Vector3.Transform(Vector3.UnitZ, q));
    }

    [Fact]
    public void World_transform_composes_parents()
    {
        using var host = new HeadlessHost();
        var a = host.World.CreateObject("a");
        a.Node.LocalPosition = new Vector3(5, 0, 0);
        a.Node.LocalScale = new Vector3(3, 3, 3);
        var b = a.CreateChild("b");
        b.Node.LocalPosition = new Vector3(1, 2, 0);
        // The parent's scale applies to the child's offset before its position is added: 5 + 3 * 1
        // = 8 and 3 * 2 = 6.
        Near(new Vector3(8, 6, 0), b.Node.Position);
        // Moving the parent after the child's world position was read checks that no stale value
        // is returned.
        a.Node.LocalPosition = Vector3.Zero;
        Near(new Vector3(3, 6, 0), b.Node.Position);
        // Setting a world position solves for the local one, here 30 / 3 = 10.
        b.Node.Position = new Vector3(30, 0, 0);
        Near(new Vector3(10, 0, 0), b.Node.LocalPosition);
    }
}
