/*
 * Checks raycasts, linecasts and overlap queries against small fixed layouts whose distances can
 * be worked out by hand. Row lays out colliders along the x axis for the ray tests, while the
 * overlap test builds its own set around the origin. Results depend on the layer mask and on the
 * static Physics2D.QueriesHitTriggers, which a test sets before it queries. Most queries run
 * without any step, so new colliders must be found straight away.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class QueryTests
{
    // Along the x axis: Start contains the origin, Hidden is on "Ignore Raycast", Zone is a trigger,
    // Wall is plain, Far is on layer 8.
    private static EngineHost Row()
    {
        var host = TestHost.Create();
        Make.StaticBox("Start", Vector2.Zero, Vector2.One);
        Make.StaticBox("Hidden", new Vector2(1.5f, 0), new Vector2(0.5f, 0.5f)).GameObject.Layer = 2;
        Make.StaticBox("Zone", new Vector2(3, 0), Vector2.One, trigger: true);
        Make.StaticBox("Wall", new Vector2(5, 0), Vector2.One);
        Make.StaticBox("Far", new Vector2(8, 0), Vector2.One).GameObject.Layer = 8;
        return host;
    }

    /// <summary>
    /// Expected distances run from the ray's start to the near face of the collider: Wall at 5 with
    /// half width 0.5 gives 4.5 from the origin, and Far gives 7.5 - 5 = 2.5 from x = 5. A limit of
    /// 4 falls short of Wall and a limit of 5 reaches it. A collider that contains the start point
    /// is not reported.
    /// </summary>
    [Theory]
    [InlineData(0f, Physics2D.DefaultRaycastLayers, false, float.PositiveInfinity, "Wall", 4.5f)]
    [InlineData(0f, Physics2D.DefaultRaycastLayers, true, float.PositiveInfinity, "Zone", 2.5f)]
    [InlineData(0f, Physics2D.AllLayers, false, float.PositiveInfinity, "Hidden", 1.25f)]
    [InlineData(0f, 1 << 8, false, float.PositiveInfinity, "Far", 7.5f)]
    [InlineData(0f, Physics2D.DefaultRaycastLayers, false, 4f, "", 0f)]
    [InlineData(0f, Physics2D.DefaultRaycastLayers, false, 5f, "Wall", 4.5f)]
    [InlineData(5f, Physics2D.DefaultRaycastLayers, false, float.PositiveInfinity, "Far", 2.5f)] // starts inside Wall
    [InlineData(-3f, Physics2D.DefaultRaycastLayers, false, float.PositiveInfinity, "Start", 2.5f)]
    public void Raycast_finds_the_first_collider_the_rule_allows(float fromX, int mask, bool triggers, float distance, string expected, float expectedDistance)
    {
        using var host = Row();
        Physics2D.QueriesHitTriggers = triggers;

        var hit = Physics2D.Raycast(new Vector2(fromX, 0.1f), new Vector2(1, 0), distance, mask);

        // A hit converts to false when nothing was found, and the empty name stands for that case
        // in the data.
        Assert.Equal(expected, hit ? hit.Collider!.Name : string.Empty);
        if (hit)
        {
            Assert.Equal(expectedDistance, hit.Distance, 3);
            Assert.True(Vector2.Distance(new Vector2(fromX + expectedDistance, 0.1f), hit.Point) < 1e-4f);
            // The ray runs along +x, so the face it enters points back at it.
            Assert.Equal(new Vector2(-1, 0), hit.Normal);
            Assert.Same(hit.Collider!.Transform, hit.Transform);
        }
    }

    [Fact]
    public void RaycastAll_and_linecasts_follow_the_same_rule_nearest_first()
    {
        using var host = Row();
        Physics2D.QueriesHitTriggers = true;

        var all = Physics2D.RaycastAll(Vector2.Zero, new Vector2(1, 0));

        Assert.Equal(["Zone", "Wall", "Far"], all.Select(h => h.Collider!.Name));
        // Up to x = 2 the line meets just Start, which contains its first point, and Hidden, which
        // the default layers leave out.
        Assert.False(Physics2D.Linecast(new Vector2(0, 0), new Vector2(2, 0)));
        Assert.Equal("Zone", Physics2D.Linecast(new Vector2(0, 0), new Vector2(6, 0)).Collider!.Name);

        // Backwards: the line ends inside Start, which it still enters on the way.
        Assert.Equal(["Wall", "Zone", "Start"], Physics2D.LinecastAll(new Vector2(6, 0), new Vector2(0, 0)).Select(h => h.Collider!.Name));
    }

    [Fact]
    public void OverlapCircle_returns_exactly_the_colliders_inside()
    {
        using var host = TestHost.Create();
        var inside = new GameObject("Inside").AddComponent<CircleCollider2D>();
        inside.Radius = 0.2f;
        Make.StaticBox("Partly", new Vector2(1.2f, 0), Vector2.One);
        Make.StaticBox("Outside", new Vector2(2.6f, 0), Vector2.One);
        Make.StaticBox("Trigger", new Vector2(0, 0.5f), new Vector2(0.2f, 0.2f), trigger: true);
        Make.StaticBox("Masked", new Vector2(-0.5f, 0), new Vector2(0.2f, 0.2f)).GameObject.Layer = 9;
        var mover = Make.Body("Mover", new Vector2(0, -0.6f), new Vector2(0.3f, 0.3f), gravityScale: 0f);
        var mask = ~(1 << 9);

        // Partly spans x from 0.7 to 1.7 and so reaches into the circle of radius 1, while Outside
        // begins at 2.1. Trigger and Masked lie within the circle and are left out by the trigger
        // setting and the mask.
        Assert.Equal(["Inside", "Mover", "Partly"], Names(Physics2D.OverlapCircleAll(Vector2.Zero, 1f, mask)));
        Assert.Equal(["Inside", "Masked", "Mover", "Partly"], Names(Physics2D.OverlapCircleAll(Vector2.Zero, 1f)));
        Physics2D.QueriesHitTriggers = true;
        Assert.Equal(["Inside", "Mover", "Partly", "Trigger"], Names(Physics2D.OverlapCircleAll(Vector2.Zero, 1f, mask)));
        // Switched back so that the queries below skip triggers again.
        Physics2D.QueriesHitTriggers = false;

        Assert.NotNull(Physics2D.OverlapCircle(Vector2.Zero, 1f, mask));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(0, 5), 1f));
        // Partly ends at y = 0.5, so 0.4 is inside it and 0.6 just above.
        Assert.Equal("Partly", Physics2D.OverlapPoint(new Vector2(1.5f, 0.4f))!.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, 0.6f)));
        // The query box covers x from 1.65 to 2.15, overlapping both neighbours by 0.05.
        Assert.Equal(["Outside", "Partly"], Names(Physics2D.OverlapBoxAll(new Vector2(1.9f, 0), new Vector2(0.5f, 0.5f), 0f)));
        // Lying flat, the bar covers y from 0.75 to 0.85 and passes over Partly. Turned by 90
        // degrees it covers x from 1.6 to 1.7 and y from -0.2 to 1.8, and cuts into Partly's right
        // edge.
        Assert.Null(Physics2D.OverlapBox(new Vector2(1.65f, 0.8f), new Vector2(2f, 0.1f), 0f));
        Assert.Equal("Partly", Physics2D.OverlapBox(new Vector2(1.65f, 0.8f), new Vector2(2f, 0.1f), 90f)!.Name);
        Assert.True(mover.GetComponent<BoxCollider2D>()!.OverlapPoint(new Vector2(0.1f, -0.6f)));
    }

    [Fact]
    public void A_collider_without_a_body_follows_its_transform()
    {
        using var host = TestHost.Create();
        var wall = Make.StaticBox("Wall", new Vector2(5, 0), Vector2.One);

        wall.Transform.Position = new Vector3(3, 0, 0);
        host.Steps(1);

        Assert.Equal(2.5f, Physics2D.Raycast(Vector2.Zero, new Vector2(1, 0)).Distance, 3);
        // The bounds reach 0.01 beyond the unit box on each side, hence 2.49 to 3.51 for a wall
        // centred on 3.
        Assert.Equal(new Bounds2D(new Vector2(2.49f, -0.51f), new Vector2(3.51f, 0.51f)), Round(wall.Bounds));
    }

    /// <summary>
    /// Sorting by ordinal name makes the comparison independent of the order in which a query
    /// returns its colliders.
    /// </summary>
    private static IEnumerable<string> Names(IEnumerable<Collider2D> colliders) => colliders.Select(c => c.Name).Order(StringComparer.Ordinal);

    /// <summary>
    /// Bounds2D is compared for exact equality, so float noise is rounded away first.
    /// </summary>
    private static Bounds2D Round(Bounds2D b) =>
        new(new Vector2(MathF.Round(b.Min.X, 2), MathF.Round(b.Min.Y, 2)), new Vector2(MathF.Round(b.Max.X, 2), MathF.Round(b.Max.Y, 2)));
}
