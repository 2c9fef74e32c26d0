/*
 * Checks a laser beam that stops at what it hits, and the tiling with a material offset that
 * sprites share. The laser test runs frames against a wall and reads both the hit event and the
 * drawn command. The other two follow a texture offset, first from a material to the renderers
 * that use it, then down to the edges and texture coordinates of single cells.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class SpriteLaserTests
{
    /// <summary>
    /// The mask takes in Ground but not Player. Other stands in the beam's path at x 0, nearer than
    /// the wall, and must be passed through.
    /// </summary>
    private const string Scene = """
        { "objects": [
          { "name": "Cam", "tag": "MainCamera", "components": [ { "type": "Camera" } ] },
          { "name": "Laser", "position": [-3, 0], "components": [ { "type": "SpriteLaser", "sprite": "demo/hero", "maxLength": 10, "layerMask": 2048, "width": 0.2 } ] },
          { "name": "Wall", "layer": "Ground", "position": [2, 0], "components": [ { "type": "BoxCollider2D", "size": [1, 4] } ] },
          { "name": "Other", "layer": "Player", "position": [0, 0], "components": [ { "type": "BoxCollider2D", "size": [0.5, 0.5] } ] }
        ] }
        """;

    [Fact]
    public void The_beam_stops_at_the_first_collider_of_its_mask_and_reports_it_every_frame_it_strikes()
    {
        using var host = TestHost.WithScene(Scene);
        var laser = GameObject.Find("Laser")!.GetComponent<SpriteLaser>()!;
        var hits = new List<RaycastHit2D>();
        laser.LaserHit += hits.Add;
        host.RunFrames(3, 0.02f);
        // One report for each of the three frames, not just one when contact begins.
        Assert.Equal(3, hits.Count);
        Assert.All(hits, h => Assert.Equal("Wall", h.Collider!.GameObject.Name));
        // From the laser at -3 to the wall's near face at 2 - 0.5 = 1.5.
        Assert.Equal(4.5f, laser.Length, 3);

        var beam = Enumerable.Range(0, host.Rendering.List.Count).Select(i => host.Rendering.List[i]).Single(c => c.Art == "demo/hero");
        Assert.Equal(new Vector2(4.5f, 0.2f), beam.Size);
        // The pivot is the middle of the left edge, so the sprite stretches forward from the laser
        // and not to both sides.
        Assert.Equal(new Vector2(0f, 0.5f), beam.Pivot);

        var wall = GameObject.Find("Wall")!;
        wall.SetActive(false);
        host.RunFrames(2, 0.02f);
        Assert.Equal(3, hits.Count);
        // With nothing to hit, the beam runs to its maxLength of 10 and the hit count stays where
        // it was.
        Assert.Equal(10f, laser.Length);

        laser.Transform.Rotation = 90f;
        wall.SetActive(true);
        laser.Enabled = false;
        host.RunFrames(2, 0.02f);
        Assert.Equal(3, hits.Count);
    }

    [Fact]
    public void A_tiled_sprite_draws_its_material_offset_and_a_shared_material_moves_every_renderer_that_names_it()
    {
        using var host = TestHost.WithScene("""
            { "objects": [
              { "name": "Cam", "tag": "MainCamera", "components": [ { "type": "Camera" } ] },
              { "name": "A", "components": [ { "type": "SpriteRenderer", "sprite": "demo/hero", "drawMode": "Tiled", "size": [3, 1], "sharedMaterial": "Chain" } ] },
              { "name": "B", "position": [0, 2], "components": [ { "type": "SpriteRenderer", "sprite": "demo/hero", "drawMode": "Tiled", "size": [3, 1], "sharedMaterial": "Chain" } ] }
            ] }
            """);
        var a = GameObject.Find("A")!.GetComponent<SpriteRenderer>()!;
        var b = GameObject.Find("B")!.GetComponent<SpriteRenderer>()!;
        // Both renderers name "Chain" and get the same instance, so the one write below reaches
        // both.
        Assert.Same(a.sharedMaterial, b.sharedMaterial);
        a.sharedMaterial!.mainTextureOffset = new Vector2(0.25f, 0f);
        host.RunFrame(0.02f);
        Assert.All(Enumerable.Range(0, host.Rendering.List.Count), i => Assert.Equal(new Vector2(0.25f, 0f), host.Rendering.List[i].TextureOffset));

        // Reading material gives b a copy of its own. The write therefore leaves a and the shared
        // material at 0.25; use sharedMaterial to change them together.
        b.material.mainTextureOffset = new Vector2(0.5f, 0f);
        Assert.Equal(new Vector2(0.25f, 0f), a.TextureOffset);
        Assert.Equal(new Vector2(0.5f, 0f), b.TextureOffset);
        Assert.Equal(new Vector2(0.25f, 0f), a.sharedMaterial.mainTextureOffset);
    }

    [Fact]
    public void Tiled_cells_start_the_offset_into_the_texture_and_crop_at_every_edge()
    {
        var src = new RectF(0f, 0f, 100f, 50f);
        var art = new Vector2(100f, 50f);
        var tile = new Vector2(1f, 0.5f);
        // An area of 3 by 1 with tiles of 1 by 0.5 takes three columns and two rows.
        Assert.Equal((3, 2), TiledCells.Count(3f, 1f, 1f, 0.5f, Vector2.Zero));
        // A quarter tile of offset cuts the first column to 0.75. Two whole tiles reach 2.75, and
        // a fourth column fills the last 0.25.
        Assert.Equal((4, 2), TiledCells.Count(3f, 1f, 1f, 0.5f, new Vector2(0.25f, 0f)));

        var plain = TiledCells.Cell(1, 0, 0f, 0f, 3f, 1f, src, art, tile, Vector2.Zero);
        // Column 1 spans 1 to 2 across and row 0 spans 0 to 0.5 upwards, with the whole texture in
        // the cell.
        Assert.Equal(new TiledCell(1f, 0f, 2f, 0.5f, 0f, 1f, 1f, 0f), plain);

        var offset = new Vector2(0.25f, 0f);
        var first = TiledCells.Cell(0, 0, 0f, 0f, 3f, 1f, src, art, tile, offset);
        Assert.Equal(0f, first.X0);
        // The cell starts a quarter into the texture, so only 0.75 of a tile is left to show, from
        // U 0.25 to 1.
        Assert.Equal(0.75f, first.X1, 5);
        Assert.Equal(0.25f, first.U0, 5);
        Assert.Equal(1f, first.U1, 5);

        var last = TiledCells.Cell(3, 0, 0f, 0f, 3f, 1f, src, art, tile, offset);
        // Starts at 0.75 + 2 = 2.75 and is cropped by the area's edge at 3, so it shows only the
        // first quarter of the texture.
        Assert.Equal(2.75f, last.X0, 5);
        Assert.Equal(3f, last.X1, 5);
        Assert.Equal(0f, last.U0, 5);
        Assert.Equal(0.25f, last.U1, 5);

        // A whole number of tiles scrolls back to where it started.
        Assert.Equal(plain, TiledCells.Cell(1, 0, 0f, 0f, 3f, 1f, src, art, tile, new Vector2(2f, 0f)));
    }
}
