/*
 * Follows the coins a beaten boss releases, once left alone and once touched early, and checks a
 * melee hit box against the hero. The coins' parent stays switched off until DefeatBoss, so a
 * coin's wait begins there and not when the scene loads. The tests then watch isMove and
 * collected, and use the sound count and the level's coin total to prove a single payment.
 */
using System.Numerics;
using Game.Enemies.Bosses;

namespace Game.Tests.Bosses;

[Collection("GameScenes")]
public class BossCoinTests
{
    [Fact]
    public void An_untouched_coin_waits_two_seconds_then_flies_to_just_above_the_hero_and_pays_once()
    {
        using var f = new BossFixture(BossScenes.Boss1, heroX: -6f);
        var coin = f.Find("Coin1").GetComponent<ItemCoinLevelBoss>()!;
        f.Boss.DefeatBoss();
        f.Host.RunFrame(BossFixture.Frame);
        // With the frame before it this makes about 1.92 s, just short of the wait.
        f.Run(1.9f);
        Assert.False(coin.isMove);
        Assert.Equal(new Vector3(-1f, 2f, 0f), coin.Transform.Position);
        Assert.True(f.RunUntil(() => coin.isMove, 0.2f));

        // 0.15 units a frame: from about 5 units away it arrives within about 35 frames.
        Assert.True(f.RunUntil(() => coin.collected, 1f));
        var goal = f.Hero.Transform.Position + new Vector3(0f, 0.2f, 0f);
        Assert.True(Vector3.Distance(coin.Transform.Position, goal) <= 0.1f);
        Assert.Equal(1, f.Shots("Diamon"));
        // Coin2 starts two units farther away, roughly 13 frames more of flight, so only Coin1's
        // 100 is in the total yet.
        Assert.Equal(100, Game.Levels.GameManager.Instance.coinCollectOfLevel);
        f.Run(1.1f);
        Assert.False(coin.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_coin_touched_while_it_waits_pays_at_once_and_never_flies()
    {
        using var f = new BossFixture(BossScenes.Boss1, heroX: -1f);
        var coin = f.Find("Coin1").GetComponent<ItemCoinLevelBoss>()!;
        coin.Transform.Position = f.Hero.Transform.Position + new Vector3(0f, 0.4f, 0f);
        // With the other coin off, the total of 100 can come only from the touched one.
        f.Find("Coin2").SetActive(false);
        f.Boss.DefeatBoss();
        Assert.True(f.RunUntil(() => coin.collected, 0.5f));
        Assert.Equal(1, f.Shots("Diamon"));

        // Its pending flight was cancelled: nothing more happens, before or after it hides.
        f.Run(3f);
        Assert.False(coin.isMove);
        Assert.False(coin.GameObject.ActiveSelf);
        Assert.Equal(1, f.Shots("Diamon"));
        Assert.Equal(100, Game.Levels.GameManager.Instance.coinCollectOfLevel);
    }

    [Fact]
    public void A_melee_hit_box_hurts_the_hero_on_entry_and_again_while_it_stays_after_the_hit_window()
    {
        // The blade stands at x = -15, the fixture's default place for the hero, so they overlap
        // from the start.
        using var f = new BossFixture(BossScenes.Boss1 + """
            , { "name": "Blade", "position": [-15, 0.5], "components": [ { "type": "BoxCollider2D", "isTrigger": true, "size": [1, 1] }, { "type": "TriggerAttackBoss2", "dameAttack": 1 } ] }
        """);
        f.Host.RunFrame(BossFixture.Frame);
        Assert.True(f.RunUntil(() => f.Hero.numberHeath == 2, 0.2f));
        Assert.True(f.RunUntil(() => f.Hero.numberHeath <= 1, 1f), "staying inside hurts again");
    }
}
