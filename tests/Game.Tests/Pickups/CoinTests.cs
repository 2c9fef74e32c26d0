/*
 * Checks how a coin pays out, is pulled by a magnet and comes out of a block. Each test builds its
 * own PickupFixture, places coins by template, then drives frames through it and reads the coin's
 * state together with GameManager's running total. The total is compared with multiples of
 * GameConfig.coinValue, so a double payment shows up as a wrong sum. Toucher supplies bare trigger
 * bodies for contacts that do not come from the hero.
 */
using System.Numerics;
using Game.Core;
using Game.Levels;
using Vexlar;

namespace Game.Tests.Pickups;

/// <summary>
/// xUnit runs the classes of one collection one after another. That matters here because the tests
/// read and write statics such as GameManager.Instance and GameConfig.
/// </summary>
[Collection("GameScenes")]
public class CoinTests
{
    [Fact]
    public void A_coin_pays_once_though_the_hero_runs_through_it_again_before_it_hides()
    {
        using var f = new PickupFixture();
        var coin = f.Place<CoinItem>("Coin", 2f, 0.5f);
        f.Axis(1f);
        Assert.True(f.RunUntil(() => coin.Paid, 2f));
        // The collider goes off with the payment, while the object itself stays active for its
        // clip; this is what stops a second contact from paying.
        Assert.False(coin.collider!.Enabled);
        Assert.Null(coin.Transform.Parent);

        // Back through where it hangs while its collect clip plays.
        f.Axis(-1f);
        f.Run(0.4f);
        f.Axis(1f);
        f.Run(0.4f);
        f.Axis(0f);
        Assert.Equal(1, f.Shots("Diamon"));
        Assert.Equal(GameConfig.coinValue, GameManager.Instance.coinCollectOfLevel);
        Assert.True(coin.GameObject.ActiveSelf);
        // The coin is still active 0.8 s after it paid and must be hidden by 1.2 s, so the clip's
        // end falls between the two checks.
        f.Run(0.4f);
        Assert.False(coin.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_pet_and_the_sword_layer_take_coins_like_the_hero_and_other_colliders_do_not()
    {
        using var f = new PickupFixture();
        var byPet = f.Place<CoinItem>("Coin", 10f, 3f);
        var bySword = f.Place<CoinItem>("Coin", 14f, 3f);
        var byOther = f.Place<CoinItem>("Coin", 18f, 3f);
        // Each toucher sits at its coin's x and at y = 3, so they overlap from the start. The
        // first differs by tag, the second only by layer, and the third by neither.
        Toucher(f, "Pet", "Pet", 10f);
        Toucher(f, "Untagged", "sword", 14f);
        Toucher(f, "Untagged", "Default", 18f);
        f.Frames(3);
        Assert.True(byPet.Paid, "pet");
        Assert.True(bySword.Paid, "sword");
        Assert.False(byOther.Paid);
        Assert.Equal(2 * GameConfig.coinValue, GameManager.Instance.coinCollectOfLevel);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 120f)]
    public void A_magnet_pulls_a_coin_015_a_rendered_frame_and_it_pays_once_within_01_of_the_point(float dt)
    {
        using var f = new PickupFixture();
        f.Hero.SetMagnet(true);
        var coin = f.Place<CoinItem>("Coin", 1.2f, 0.9f);
        // At 120 frames a second a physics step (and the magnet's contact) comes every third frame or so.
        for (var i = 0; i < 4 && !coin.isMove; i++)
        {
            // The loop stops at the first pulled frame, so the step measurements below begin while
            // the coin is still on its way.
            f.Frames(1, dt);
        }

        Assert.True(coin.isMove);
        Assert.Same(f.Hero.Transform, coin.targetMove);

        var steps = new List<float>();
        var last = coin.Transform.Position;
        for (var i = 0; i < 30 && coin.isMove; i++)
        {
            f.Frames(1, dt);
            steps.Add(Vector3.Distance(last, coin.Transform.Position));
            last = coin.Transform.Position;
        }

        Assert.False(coin.isMove);
        Assert.True(coin.Paid);
        // The last step is left out because it may be cut short on arrival. The same PullStep is
        // expected at both frame lengths, so the pull is counted per frame and not per second.
        Assert.All(steps.SkipLast(1), s => Assert.Equal(CoinItem.PullStep, s, 3));
        Assert.True(steps[^1] <= CoinItem.PullStep + 1e-4f);
        var point = f.Hero.Transform.Position + coin.offset;
        Assert.True(Vector3.Distance(coin.Transform.Position, point) <= CoinItem.CollectDistance + 1e-4f);
        f.Run(0.5f);
        Assert.Equal(GameConfig.coinValue, GameManager.Instance.coinCollectOfLevel);
    }

    [Fact]
    public void A_coin_from_a_block_starts_fresh_and_hops_half_a_unit()
    {
        using var f = new PickupFixture();
        var coin = f.Place<CoinItem>("Coin", 5f, 3f);
        // A disabled collider and a visible text imitate a coin that was collected before;
        // ShowWithQuestionBlock has to undo both.
        coin.collider!.Enabled = false;
        coin.textObject!.SetActive(true);
        coin.ShowWithQuestionBlock();
        Assert.True(coin.collider.Enabled);
        Assert.False(coin.textObject.ActiveSelf);
        f.Run(0.3f);
        Assert.Equal(3.5f, coin.Transform.Position.Y, 3);
    }

    private static void Toucher(PickupFixture f, string tag, string layer, float x)
    {
        var go = new GameObject("Toucher " + layer) { Tag = tag, Layer = LayerMask.NameToLayer(layer) };
        go.Transform.Position = new Vector3(x, 3f, 0f);
        var body = go.AddComponent<Rigidbody2D>();
        // Without gravity the body stays at y = 3 beside its coin while the frames run.
        body.GravityScale = 0f;
        var c = go.AddComponent<CircleCollider2D>();
        c.IsTrigger = true;
        c.Radius = 0.3f;
    }
}
