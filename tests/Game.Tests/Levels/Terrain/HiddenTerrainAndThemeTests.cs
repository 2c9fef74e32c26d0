/*
 * Checks four pieces of level dressing that follow some other state: a cover that fades while the
 * hero is behind it, the theme taken from the scene's build index, the tiles forced by that theme,
 * and a hint hidden by a gear's rotation. The cover and hint tests use an enemy fixture with the
 * hero far to the left. The theme test loads a small scene under a real level name, because the
 * build index comes from that name.
 */
using System.Numerics;
using Game.Levels;
using Game.Levels.Terrain;
using Game.Tests.Enemies;

namespace Game.Tests.Levels.Terrain;

/// <summary>Hidden terrain fading on real time, the level theme and the tile set it forces, and the gear hint.</summary>
[Collection("GameScenes")]
public class HiddenTerrainAndThemeTests
{
    [Fact]
    public void Hidden_terrain_fades_from_243_by_12_a_step_reverses_mid_fade_and_runs_while_paused()
    {
        using var f = new EnemyFixture("""{ "template": "SecretCover", "name": "Cover", "position": [2, 0] }""", heroX: -20f);
        var secret = f.Find<SecretTerrain>("Cover");
        var cover = secret.hiddenTerrain!;
        // The cover has no collision boxes, so the hero can walk in behind it.
        Assert.Empty(cover.Boxes);
        Assert.Equal(1f, cover.DrawTint.A);

        f.Hero.Transform.Position = new Vector3(3f, 0.05f, 0f);
        f.Hero.SetVelocityZero();
        Assert.True(f.RunUntil(() => cover.DrawTint.A < 1f, 0.2f), "the first step shows");
        Assert.Equal(243f / 255f, cover.DrawTint.A, 4);
        Assert.Equal(1, f.Shots("SecretTerrain"));

        // A time scale of 0 stops game time, so a count that still climbs must be running on real
        // time.
        f.Host.Time.TimeScale = 0f;
        f.Run(0.3f);
        var reached = secret.currentValueI;
        Assert.InRange(reached, 5, 8);
        f.Host.Time.TimeScale = 1f;

        // Out: the count goes back down from where it is, one step at a time.
        f.Hero.Transform.Position = new Vector3(-20f, 0.05f, 0f);
        var seen = new List<int>();
        f.RunUntil(() =>
        {
            // The condition runs again and again while the clock steps, so only changes of the
            // count are recorded.
            if (seen.Count == 0 || seen[^1] != secret.currentValueI)
            {
                seen.Add(secret.currentValueI);
            }

            return secret.currentValueI == 0;
        }, 1f);
        // One step of slack either way, since the fade may still move once between the reading and
        // the turn.
        Assert.True(seen[0] >= reached - 1 && seen[0] <= reached + 1, $"it went on from step {reached}: {string.Join(",", seen)}");
        // Each value is paired with the one after it and must be exactly one higher, as in 6, 5, 4
        // down to 0. A fade that jumped or restarted from the far end would fail here.
        Assert.All(seen.Zip(seen.Skip(1)), p => Assert.Equal(p.First - 1, p.Second));
        f.Run(0.1f);
        Assert.Equal(1f, cover.DrawTint.A);
    }

    [Fact]
    public void Fully_faded_hidden_terrain_is_3_of_255()
    {
        // From 243, twenty more steps of 12 take off 240 and leave 3, so the cover never becomes
        // fully transparent.
        Assert.Equal(3f / 255f, SecretTerrain.AlphaAt(SecretTerrain.Steps), 5);
        Assert.Equal(1f, SecretTerrain.AlphaAt(0));
    }

    /// <summary>
    /// The build index is the level number plus one, and the rows sit on both sides of each change:
    /// level 30 is the last of Theme1, 31 to 60 are Theme2, and 61 starts Theme3.
    /// </summary>
    [Theory]
    [InlineData("Level30", 31, LevelTheme.Theme1)]
    [InlineData("Level31", 32, LevelTheme.Theme2)]
    [InlineData("Level60", 61, LevelTheme.Theme2)]
    [InlineData("Level61", 62, LevelTheme.Theme3)]
    [InlineData("Level100", 101, LevelTheme.Theme3)]
    public void The_theme_follows_the_build_index_and_the_last_matching_tile_set_wins(string scene, int index, LevelTheme theme)
    {
        using var test = new GameTestHost();
        test.LoadScene(scene, """
            { "objects": [
              { "name": "Level", "components": [ { "type": "GameManager" } ] },
              { "name": "Ground", "position": [0, 0], "components": [ { "type": "TileTerrain", "rows": ["##"],
                "legend": [ { "symbol": "#", "theme": "tiles/forest" } ] } ] },
              { "name": "Themes", "components": [ { "type": "TerrainController", "terrainMaterialTheme": [
                { "levelTheme": "Theme2", "materialForTheme": "tiles/first" },
                { "levelTheme": "Theme2", "materialForTheme": "tiles/frozen" },
                { "levelTheme": "Theme3", "materialForTheme": "tiles/desert" } ] } ] }
            ] }
            """);
        Assert.Equal(index, test.Host.Scenes.ActiveScene.BuildIndex);
        var manager = GameManager.Instance;
        manager.SetTheme();
        Assert.Equal(theme, manager.levelTheme);

        // The tile set is chosen by levelTheme, so SetTheme has to come first. Theme2 is listed
        // twice and the later entry, tiles/frozen, replaces tiles/first; Theme1 has no entry, so
        // nothing is forced.
        GameObject.Find("Themes")!.GetComponent<TerrainController>()!.SetMaterialTheme();
        var ground = GameObject.Find("Ground")!.GetComponent<TileTerrain>()!;
        var expected = theme switch { LevelTheme.Theme2 => "tiles/frozen", LevelTheme.Theme3 => "tiles/desert", _ => null };
        Assert.Equal(expected, ground.ForcedTiles);
        // The two neighbouring cells share one box, and forcing a tile set leaves the collision as
        // it was.
        Assert.Single(ground.Boxes);
    }

    /// <summary>
    /// The rows fit z as the quaternion part sin(angle / 2): 23 degrees gives 0.199 and 23.2 gives
    /// 0.201, either side of 0.2. The sign counts, so -40 degrees gives -0.34 and the hint stays.
    /// </summary>
    [Theory]
    [InlineData(23f, true)]
    [InlineData(23.2f, false)]
    [InlineData(90f, false)]
    [InlineData(-40f, true)]
    public void A_gear_hint_goes_once_the_gear_has_turned_past_a_z_of_0_2(float degrees, bool shown)
    {
        using var f = new EnemyFixture("""
            { "template": "TutorialHint", "name": "Hint", "position": [2, 0], "components": [ { "type": "ActiveTutorial", "tran": "@gear" } ] },
            { "id": "gear", "name": "Gear", "position": [2, 3] }
            """, heroX: -20f);
        var hint = GameObject.Find("Hint")!;
        GameObject.Find("Gear")!.Transform.LocalRotation = degrees;
        f.Frames(2);
        Assert.Equal(shown, hint.ActiveSelf);
    }
}
