/*
 * Checks the in-level HUD: the avatar, the text outlines and what a boss level hides. Some tests
 * use a CanvasFixture and look objects up by their path under LevelCanvas, so renaming a HUD
 * object breaks them. The others start a scene or load the avatar config directly.
 */
using Game.Core;
using Vexlar;

namespace Game.Tests.Screens;

[Collection("GameScenes")]
public sealed class HudTests
{
    /// <summary>
    /// Returns null when the image has no sprite, so a missing avatar shows up as a failed
    /// comparison.
    /// </summary>
    private static string? AvatarArt(CanvasFixture f) => GameObject.Find("LevelCanvas")!.Transform.Find("HUD/Avatar")!.GetComponent<Image>()!.sprite?.Art;

    [Theory]
    [InlineData(0)]
    [InlineData(17)]
    [InlineData(38)]
    public void The_avatar_shows_the_selected_skin_and_follows_a_change_of_skin(int skin)
    {
        using var f = new CanvasFixture(() => GameConfig.SelectedSkin = skin);
        Assert.Equal($"ui/avatars/avatar_{skin}", AvatarArt(f));

        // The modulus keeps the next skin within 0 to 38: from 38, (38 + 1) % 39 wraps to 0.
        GameConfig.SelectedSkin = (skin + 1) % 39;
        // The new skin is announced by this event; no frame runs before the avatar is read again.
        EventDispatcher.PostEvent(EventID.UpdateShopSkin, null);
        Assert.Equal($"ui/avatars/avatar_{(skin + 1) % 39}", AvatarArt(f));
    }

    [Fact]
    public void Every_skin_has_its_own_avatar_art()
    {
        using var t = new GameTestHost();
        var avatars = t.Host.Resources.Load<SkinAvatarConfigs>("SkinAvatarConfigs")!;
        var arts = Enumerable.Range(0, 39).Select(i => avatars.GetAvatar(i)?.Art).ToList();
        Assert.All(arts, a => Assert.True(a is not null && t.Host.Rendering.Art!.Exists(a), $"no avatar art '{a}'"));
        // A shared picture would lower the distinct count below 39.
        Assert.Equal(39, arts.Distinct().Count());
    }

    [Fact]
    public void Every_text_of_the_hud_over_the_world_has_an_outline()
    {
        using var f = new CanvasFixture();
        var hud = GameObject.Find("LevelCanvas")!.Transform.Find("HUD")!;
        // Passing true includes inactive texts, so hidden labels are checked as well.
        var texts = hud.GameObject.GetComponentsInChildren<Text>(true);
        Assert.NotEmpty(texts);
        Assert.All(texts, t => Assert.True(t.outlineWidth > 0f, $"'{t.GameObject.Name}' ({t.text}) has no outline"));
    }

    [Theory]
    [InlineData("Level9", true)]
    [InlineData("Level10", false)]
    [InlineData("Level20", false)]
    public void A_boss_level_hides_its_coin_bar_with_its_level_label(string scene, bool shown)
    {
        using var t = new GameTestHost();
        Assert.True(GameBootstrap.Start(t.Host, scene));
        t.Host.RunFor(1.5f, GameTestHost.Frame);
        var hud = GameObject.Find("LevelCanvas")!.Transform.Find("HUD")!;
        Assert.Equal(shown, hud.Find("Coin Bar")!.GameObject.ActiveSelf);
        Assert.Equal(shown, hud.Find("Level Info")!.GameObject.ActiveSelf);
    }
}
