/*
 * Checks the level progress bar: how a level number maps to a block of ten, what the
 * LevelProgressData table holds, and what the bar draws. The drawing tests set
 * GameConfig.CurrentLevel in the CanvasFixture callback, because the bar and music must already
 * match the level when the canvas comes up. After that they only advance time and inspect the
 * bar's children.
 */
using Game.Core;
using Game.Screens;

namespace Game.Tests.Screens;

[Collection("GameScenes")]
public sealed class LevelProgressTests
{
    /// <summary>
    /// The block is the number of levels before the current ten, the note a zero-based place within
    /// it. Level 20 gives 10 and 9, since the tenth level closes its block and does not open the
    /// next; level 11 gives 10 and 0.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 6)]
    [InlineData(10, 0, 9)]
    [InlineData(20, 10, 9)]
    [InlineData(100, 90, 9)]
    [InlineData(1, 0, 0)]
    [InlineData(11, 10, 0)]
    public void BlockOfTenHoldsTheLevel(int level, int block, int note) =>
        Assert.Equal((block, note), LevelProgressNotes.Place(level));

    [Fact]
    public void TheTableCoversEveryLevel()
    {
        using var test = new GameTestHost();
        var data = test.Host.Resources.Load<LevelProgressData>("LevelProgressData")!;
        Assert.Equal(100, data.levels.Count);
        // The list is zero-based, so level n sits at n - 1: block 1 ends at index 9, which is
        // level 10.
        Assert.All(Enumerable.Range(1, 10), b => Assert.True(data.levels[(b * 10) - 1].isBoss()));
        Assert.NotNull(data.levels[9].iconLevel);

        // Rescues where the campaign has its cages; no bonus level, whose cell the level select cannot start.
        int[] rescues = [3, 15, 25, 35, 45, 55, 65, 75, 85, 95];
        Assert.Equal(rescues, Enumerable.Range(1, 100).Where(n => data.levels[n - 1].levelType == LevelType.Rescue));
        Assert.DoesNotContain(data.levels, l => l.levelType == LevelType.Bonus);
        Assert.Equal(1, data.levels[2].idSkinRescue);
    }

    [Fact]
    public void Level7DrawsItsBlockAndFadesAfterFourSeconds()
    {
        using var f = new CanvasFixture(() => GameConfig.CurrentLevel = 7);
        var bar = LevelProgressNotes.Instance;
        var notes = bar.levelNotes;
        Assert.Equal("BG", Quenlit.AudioManager.Instance.currentTrack);
        Assert.Same(bar.data!.levels[9].iconLevel, bar.bossImage!.sprite);
        Assert.Equal("ui/step_done", Shown(notes[5]));
        Assert.Equal("ui/step_current", Shown(notes[6]));
        Assert.Equal("ui/step_ahead", Shown(notes[7]));
        f.Run(0.3f);
        Assert.True(notes[6].Transform.LocalScale.X > 1.01f, "the current step pulses");
        Assert.Equal(1f, notes[5].Transform.LocalScale.X);

        var shown = bar.Transform.Children[0].GameObject;
        // With the 0.3 s above this makes 3.8 s, just short of the four-second limit; the next 0.8
        // s passes it. Only the first child is switched off.
        f.Run(3.5f);
        Assert.True(shown.ActiveSelf);
        f.Run(0.8f);
        Assert.False(shown.ActiveSelf);
        Assert.True(bar.isDeactive);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(100)]
    public void BossLevelsPlayBossMusicAndHideTheBarAndLevelInfo(int level)
    {
        using var f = new CanvasFixture(() => GameConfig.CurrentLevel = level);
        Assert.Equal("BGBoss", Quenlit.AudioManager.Instance.currentTrack);
        Assert.False(LevelProgressNotes.Instance.Transform.Children[0].GameObject.ActiveSelf);
        Assert.False(f.Canvas.levelInfoObj!.ActiveSelf);
    }

    /// <summary>
    /// Single throws unless exactly one child is active, so this also proves that a note never
    /// shows two states at once.
    /// </summary>
    private static string? Shown(LevelNote note) =>
        note.Transform.Children.Select(c => c.GameObject).Single(g => g.ActiveSelf).GetComponent<Image>()!.sprite?.Name;
}
