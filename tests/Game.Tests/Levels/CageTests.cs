/*
 * Checks which skin a cage offers, and what happens when the hero reaches it with or without the
 * key. Start loads a small yard once the remote data are in, a short run lets the cage settle on
 * its skin, and Rescue then brings the hero with the key. The skin is the remote list's entry at
 * remoteIndex if that entry exists and is a real skin, and otherwise the skinID written in the
 * scene. The results are read from statics (Cage.Instance, GameManager.Instance and GameConfig),
 * so the steps have to run in that order.
 */
using System.Numerics;
using Game.Core;
using Game.Levels;
using Game.Levels.Exits;
using Vexlar;

namespace Game.Tests.Levels;

[Collection("GameScenes")]
public class CageTests
{
    /// <summary>
    /// The ground's top face is at y 0 and the cage stands at x 10, well away from the hero's start
    /// at x 0. The two parameters are written into the cage component, so each test picks its own
    /// list index and fallback skin.
    /// </summary>
    private static string Yard(int remoteIndex, int skinID) => $$"""
    {
      "objects": [
        { "name": "Main Camera", "tag": "MainCamera", "position": [0, 2, -10], "components": [ { "type": "Camera" } ] },
        { "name": "Ground", "tag": "Ground", "layer": "Ground", "position": [15, -0.5],
          "components": [ { "type": "BoxCollider2D", "size": [60, 1] } ] },
        { "name": "DoorStart", "tag": "DoorStart", "position": [0, 0] },
        { "template": "Cage", "name": "Cage", "position": [10, 0],
          "components": [ { "type": "Cage", "remoteIndex": {{remoteIndex}}, "skinID": {{skinID}} } ] },
        { "template": "Hero", "name": "Hero", "position": [0, 0.2] },
        { "name": "Level", "components": [ { "type": "GameManager" }, { "type": "LevelManager" } ] },
        { "template": "LevelCanvas", "name": "LevelCanvas" }
      ]
    }
    """;

    // The cage reads the remote list when the level starts, which in the game is after the remote data are in.
    private static LevelRun Start(int remoteIndex, int skinID, string? remote = null)
    {
        var run = new LevelRun("CageYard", remoteConfig: remote, before: h => h.Scenes.Register("CageYard", Yard(remoteIndex, skinID)));
        // Loading the yard before this holds would let the cage choose its skin without the test's
        // list.
        Assert.True(run.RunUntil(() => Vexlar.FirebaseService.FirebaseRemote.IsFirebaseGetDataCompleted, 5f));
        Assert.True(run.Host.Scenes.LoadScene("CageYard"));
        return run;
    }

    /// <summary>
    /// Setting the flag stands in for collecting a key, as the yard has none. The hero is then
    /// moved straight to the cage, and the run gives the key time to fly to the lock and the cage
    /// time to open.
    /// </summary>
    private static void Rescue(LevelRun run)
    {
        var hero = FireController.Instance;
        hero.hasKeyBossDoor = true;
        hero.Transform.Position = new Vector3(10f, 0.05f, 0f);
        run.Run(1.5f);
    }

    [Theory]
    [InlineData(0, 3, 3, false)] // the remote list's first entry (3)
    [InlineData(2, 4, 25, true)] // entry 25 shows the extra head
    [InlineData(30, 6, 6, false)] // outside the list: the scene's skin
    public void The_rescued_skin_comes_from_the_remote_list_when_it_has_the_entry(int remoteIndex, int sceneSkin, int skin, bool head)
    {
        // Index 2 of this three-entry list is 25, which replaces the scene's 4. Index 30 has no
        // entry, so the scene's 6 stays.
        const string remote = """{ "game_remote": { "RescueSkinList": [3, 5, 25], "LevelShowInter": 4, "ShowInterVictory": true, "MagnetTime": 30 } }""";
        using var run = Start(remoteIndex, sceneSkin, remote);
        run.Run(0.5f);
        var cage = Cage.Instance;
        Assert.Equal(skin, cage.skinID);
        Assert.Equal(head, cage.fireHead!.ActiveSelf);

        Rescue(run);
        Assert.True(cage.haveMoveKeyFire);
        Assert.True(cage.haveOpen);
        Assert.True(GameManager.Instance.win);

        // The key went into the lock and leaves with the bars once the cage is open.
        run.Run(1f);
        Assert.False(cage.fireKey!.ActiveSelf);
        Assert.Equal(skin, GameConfig.NewSkinID);
    }

    [Fact]
    public void A_remote_entry_that_is_no_skin_keeps_the_scene_skin()
    {
        const string remote = """{ "game_remote": { "RescueSkinList": [999], "LevelShowInter": 4, "ShowInterVictory": true, "MagnetTime": 30 } }""";
        // Index 0 does exist in the list, so it is the value 999 that is turned down, not the
        // index.
        using var run = Start(0, 6, remote);
        run.Run(0.5f);
        Assert.Equal(6, Cage.Instance.skinID);
    }

    [Fact]
    public void A_cage_without_a_skin_wins_the_level_but_stays_shut_and_grants_nothing()
    {
        const string remote = """{ "game_remote": { "RescueSkinList": [], "LevelShowInter": 4, "ShowInterVictory": true, "MagnetTime": 30 } }""";
        // Index 0 lies outside an empty list and the scene skin is 0, so the cage has no skin from
        // either source.
        using var run = Start(0, 0, remote);
        run.Run(0.5f);
        Rescue(run);
        Assert.True(GameManager.Instance.win);
        Assert.False(Cage.Instance.haveOpen);
        // The key object leaves with the opened cage, so here it is still showing.
        Assert.True(Cage.Instance.fireKey!.ActiveSelf);
        Assert.Equal(0, GameConfig.NewSkinID);
    }

    [Fact]
    public void The_hero_without_the_key_does_nothing_at_the_cage()
    {
        using var run = Start(0, 3);
        run.Run(0.5f);
        // This is the same spot Rescue uses, with the key flag left unset.
        FireController.Instance.Transform.Position = new Vector3(10f, 0.05f, 0f);
        run.Run(1f);
        Assert.False(Cage.Instance.haveMoveKeyFire);
        Assert.False(GameManager.Instance.win);
    }

    /// <summary>
    /// Index 7 is one past the end of a seven-entry list (0 to 6), so skin 29 comes from the scene.
    /// The eight-entry list does have an index 7, and it holds 30.
    /// </summary>
    [Theory]
    // remote list (null: the shipped one of seven), owned before: the skin won (-1: owned, a plain win)
    [InlineData(null, false, 29)]
    [InlineData("[1, 3, 25, 6, 8, 24, 26, 30]", false, 30)]
    [InlineData(null, true, -1)]
    public void The_late_cages_index_past_the_shipped_list_so_their_scene_skin_decides_unless_a_remote_file_adds_entries(
        string? list, bool owned, int won)
    {
        var remote = list is null ? null : $$"""{ "game_remote": { "RescueSkinList": {{list}}, "LevelShowInter": 4, "ShowInterVictory": true, "MagnetTime": 30 } }""";
        using var run = Start(7, 29, remote);
        if (owned)
        {
            GameConfig.UnlockSkin(29);
        }

        run.Run(0.5f);
        // Owning the skin changes the reward, not the cage: it still shows 29 while NewSkinID
        // becomes -1.
        Assert.Equal(won == -1 ? 29 : won, Cage.Instance.skinID);
        Rescue(run);
        Assert.True(GameManager.Instance.win);
        Assert.Equal(won, GameConfig.NewSkinID);
    }
}
