/*
 * Plays a whole sword kill through the hero's real input, where the other tests call
 * TakeDameByPlayer directly. It follows the blow from the virtual controls to the enemy's death,
 * the kill event, the coin and the level's totals.
 */
using Game.Core;
using Game.Enemies;
using Game.Levels;
using Vexlar;

namespace Game.Tests.Enemies;

[Collection("GameScenes")]
public class SwordKillTests
{
    [Fact]
    public void The_heros_sword_kills_a_patroller_and_its_coins_go_to_the_level()
    {
        // Speed 0 keeps the patroller in place, so the short walk ends within reach. The managers
        // are added because the level's coin and kill counts live there.
        using var f = new EnemyFixture("""
        { "template": "E1", "name": "Patrol", "position": [2, 0], "overrides": { "Enemy": { "components": [ { "type": "E1Controller", "speed": 0 } ] } } },
        { "name": "Level", "components": [ { "type": "GameManager" }, { "type": "LevelManager" } ] }
        """, heroX: -1.6f, before: _ => GameConfig.UnlockUseSwordSkill = true);
        var e = f.Find<E1Controller>("Patrol/Enemy");
        var kills = f.RecordKills();
        // Waits until the hero may move, as input sent before then could be lost.
        Assert.True(f.RunUntil(() => f.Hero.canMove, 3f), "the hero is out of the start door");

        // Walk up and swing.
        f.Host.Input.Virtual[(int)VirtualControl.Horizontal] = 1f;
        f.Run(0.12f);
        f.Host.Input.Virtual[(int)VirtualControl.Horizontal] = 0f;
        f.Frames(2);
        f.Host.Input.Virtual[(int)VirtualControl.Attack] = 1f;
        f.Frames(3);
        // The button is held for three frames and then let go, so it acts as one press.
        f.Host.Input.Virtual[(int)VirtualControl.Attack] = 0f;
        Assert.True(f.RunUntil(() => e.IsDead, 1f), $"the sword reaches the patroller: hero {f.Hero.Transform.Position} attack {f.Hero.checkAttack} can {f.Hero.canAttack}, enemy {e.Transform.Position}");

        Assert.Equal([48], kills);
        Assert.Equal(3, f.Hero.numberHeath);
        Assert.Single(f.Active(NamePrefabPool.EffValueCoin));
        Assert.Equal(1, f.Shots("Attack1OnBoss"));
        Assert.Equal(GameConfig.coinValue, GameManager.Instance.coinCollectOfLevel);
        Assert.Equal(1, GameManager.Instance.e1KillOfLevel);
        f.Run(3.1f);
        Assert.False(e.GameObject.ActiveSelf);
    }
}
