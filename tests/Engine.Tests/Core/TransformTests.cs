/*
 * Checks that a transform hierarchy converts between local and world values in both directions,
 * and that moving an ancestor raises the version of the transforms below it.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public class TransformTests
{
    [Fact]
    public void World_and_local_values_follow_the_hierarchy_both_ways()
    {
        using var host = TestHost.Create();
        var parent = new GameObject("p").Transform;
        var child = new GameObject("c").Transform;
        child.SetParent(parent);
        parent.Position = new Vector3(10, 0, 1);
        parent.Rotation = 90f;
        parent.LocalScale = new Vector3(2, 2, 1);
        child.LocalPosition = new Vector3(1, 0, 0.5f);

        // The parent's scale applies first, then its rotation, then its position: local (1, 0)
        // doubles to (2, 0), turns to (0, 2) and lands at (10, 2), with depth 1 + 0.5.
        AssertNear(new Vector3(10, 2, 1.5f), child.Position);
        Assert.Equal(90f, child.Rotation, 3);

        child.Position = new Vector3(10, 4, 1);
        // The inverse path: (10, 4) less the parent is (0, 4), turned back (4, 0), halved (2, 0).
        AssertNear(new Vector3(2, 0, 0), child.LocalPosition);

        // Detaching keeps the world pose, so the parent's scale of 2 moves into the child's local
        // scale.
        child.SetParent(null);
        AssertNear(new Vector3(10, 4, 1), child.Position);
        Assert.Equal(new Vector3(2, 2, 1), child.LocalScale);
    }

    [Fact]
    public void A_parent_move_raises_every_descendant_version()
    {
        using var host = TestHost.Create();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var c = new GameObject("c").Transform;
        b.SetParent(a);
        c.SetParent(b);
        _ = c.Position;
        var before = c.Version;
        a.LocalPosition = new Vector3(1, 0, 0);
        // Nothing reads c between the two moves, yet both must count in its version.
        a.LocalPosition = new Vector3(2, 0, 0);
        Assert.True(c.Version >= before + 2);
        Assert.Equal(2f, c.Position.X, 4);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
