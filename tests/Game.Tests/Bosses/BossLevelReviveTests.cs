/*
 * Plays two boss arenas up to a death with no hearts left and checks which way back the hero gets.
 * The stored progress is set before LevelRun loads the level, then the boss is hit once and the
 * hero killed away from the door. That lets one run check the page, the clock, the hero's place
 * and the boss's kept health.
 */
using Game.Core;
using Game.Enemies.Bosses;
using Game.Tests.Levels;
using Quenlit;
using Vexlar;

namespace Game.Tests.Bosses;

/// <summary>A death with no life left in an arena (which has no checkpoint): level 50 asks on the revive page, level 60 revives at once.</summary>
[Collection("GameScenes")]
public class BossLevelReviveTests
{
    [Theory]
    [InlineData(50, true)]
    [InlineData(60, false)]
    public void A_death_without_lives_opens_the_revive_page_on_50_and_revives_free_at_the_door_on_60(int level, bool page)
    {
        using var run = new LevelRun("Level" + level, before: _ =>
        {
            GameConfig.UnlockUseSwordSkill = true;
            GameConfig.LevelUnlocked = level - 1;
            GameConfig.Heart = 0f;
        });
        run.Run(0.5f);
        var hero = FireController.Instance;
        var boss = EngineObject.FindObjectOfType<BossBase>()!;
        var door = hero.doorStart!.Transform.Position;
        // Standing 8 units from the door makes the later position check mean something: a hero who
        // never moved would fail it.
        hero.Transform.Position = door + new System.Numerics.Vector3(8f, 0f, 0f);
        boss.TakeDameByPlayer([boss.Transform, true]);
        run.Run(0.3f);
        var health = boss.bossHeath;
        Assert.Equal(140f, health);

        hero.TakeTheHit(3, null);
        run.Run(1f);
        Assert.Equal(page, UIManager.Instance.GetCurrentPage() == "RevivePage");
        Assert.Equal(page, hero.isDead);
        // The open page holds the game clock at 0, while the free revive leaves it running at 1.
        Assert.Equal(page ? 0f : 1f, Time.TimeScale);
        if (!page)
        {
            Assert.Equal(door.X, hero.Transform.Position.X, 1);
        }

        Assert.Equal(health, boss.bossHeath);
        Assert.False(boss.isDefeated);
        Assert.Equal(0, run.Errors);
    }
}
