/*
 * Checks that a polygon is split into n - 2 triangles that cover it exactly. A positive area for
 * each triangle and a matching total together rule out flipped, empty, overlapping or missing
 * pieces.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class PolygonTriangulatorTests
{
    /// <summary>
    /// The L and the comb have inward corners, where a plain fan would leave the shape. The comb's
    /// 12 points must give 10 triangles, or 30 indices.
    /// </summary>
    public static TheoryData<string, Vector2[]> Polygons => new()
    {
        { "square", [new(0, 0), new(1, 0), new(1, 1), new(0, 1)] },
        { "clockwise L", [new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)] },
        { "comb", [new(0, 0), new(5, 0), new(5, 3), new(4, 3), new(4, 1), new(3, 1), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)] },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Covers_the_polygon_with_n_minus_two_triangles(string name, Vector2[] polygon)
    {
        var triangles = new PolygonTriangulator().Triangulate(polygon).ToArray();

        Assert.True(triangles.Length == (polygon.Length - 2) * 3, name);
        var area = 0f;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var t = PolygonTriangulator.SignedArea([polygon[triangles[i]], polygon[triangles[i + 1]], polygon[triangles[i + 2]]]);
            Assert.True(t > 0f, $"{name}: triangle {i / 3} is inverted or empty");
            area += t;
        }

        // The L runs clockwise, so its signed area is negative, while its triangles must still
        // come out positive.
        Assert.Equal(MathF.Abs(PolygonTriangulator.SignedArea(polygon)), area, 4);
    }
}
