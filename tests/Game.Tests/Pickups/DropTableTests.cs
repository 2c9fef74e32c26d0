/*
 * Pins the drop tables of the question block and the chest, the way an opened chest faces, and one
 * real block hit. The tables and the facing are static functions of their arguments, so those
 * theories need no scene and feed exact boundary values. The last test uses a PickupFixture to let
 * the hero jump into a block and then counts what the pools hand out.
 */
using System.Numerics;
using Game.Core;
using Vexlar;

namespace Game.Tests.Pickups;

[Collection("GameScenes")]
public class DropTableTests
{
    /// <summary>
    /// Upper bounds are inclusive: 0.95 still gives a coin and 0.951 already a magnet; 0.98 still
    /// gives a magnet and 0.981 a heart.
    /// </summary>
    [Theory]
    [InlineData(0f, NamePrefabPool.Coin)]
    [InlineData(0.95f, NamePrefabPool.Coin)]
    [InlineData(0.951f, NamePrefabPool.MagnetNormal)]
    [InlineData(0.98f, NamePrefabPool.MagnetNormal)]
    [InlineData(0.981f, NamePrefabPool.HeartNormal)]
    [InlineData(1f, NamePrefabPool.HeartNormal)]
    public void The_block_drops_a_coin_up_to_095_a_magnet_up_to_098_and_else_a_heart(float v, NamePrefabPool expected) =>
        Assert.Equal(expected, QuestionBlockItemController.DropFor(v));

    [Theory]
    [InlineData(0f, NamePrefabPool.CoinPackChest, false)]
    [InlineData(0.95f, NamePrefabPool.CoinPackChest, false)]
    [InlineData(0.951f, NamePrefabPool.MagnetNormal, true)]
    [InlineData(0.98f, NamePrefabPool.MagnetNormal, true)]
    [InlineData(0.99f, NamePrefabPool.HeartNormal, true)]
    public void The_chest_drops_a_coin_pack_on_itself_else_a_magnet_or_a_heart_half_a_unit_above(float v, NamePrefabPool pool, bool raised) =>
        Assert.Equal((pool, raised), ChestInGame.DropFor(v));

    /// <summary>
    /// Equal x counts as the mirrored side: hero 5 and chest 5 turn scale 2 into -2. Only x changes
    /// sign; y and z stay 1.
    /// </summary>
    [Theory]
    [InlineData(4f, 5f, 2f)]
    [InlineData(5f, 5f, -2f)]
    [InlineData(6f, 5f, -2f)]
    public void A_chest_opened_from_its_left_keeps_its_scale_and_from_its_right_or_above_is_mirrored(float heroX, float chestX, float scaleX) =>
        Assert.Equal(new Vector3(scaleX, 1f, 1f), ChestInGame.FacingScale(new Vector3(2f, 1f, 1f), heroX, chestX));

    [Fact]
    public void The_hero_breaks_a_block_with_its_head_once_and_it_bumps_and_drops_from_the_pools()
    {
        using var f = new PickupFixture();
        // The block hangs almost straight above the hero, who stands near x = 0, so a jump on the
        // spot is enough to hit it.
        var block = f.Place<QuestionBlockItemController>("QuestionBlock", 0.1f, 2.5f);
        f.Frames(2);
        f.PressJump();
        Assert.True(f.RunUntil(() => block.isBroke, 1.5f), "the head probe should reach the block from below");
        Assert.Equal("pickups/block_broken", block.spriteRenderer!.SpriteName);
        // The drop depends on a drawn value, so the three possible pools are joined and the test
        // asks for exactly one active object among them.
        var drops = f.ActivePooled(NamePrefabPool.Coin).Concat(f.ActivePooled(NamePrefabPool.MagnetNormal)).Concat(f.ActivePooled(NamePrefabPool.HeartNormal)).ToList();
        Assert.Single(drops);
        f.Run(0.1f);
        Assert.True(block.Transform.Position.Y > 2.5f);

        // A second Broke on a broken block must add no drop. By the end of the next second the
        // bump is over and the block is back at its starting height.
        block.Broke();
        f.Run(1f);
        Assert.Equal(2.5f, block.Transform.Position.Y, 3);
        Assert.Single(f.ActivePooled(NamePrefabPool.Coin).Concat(f.ActivePooled(NamePrefabPool.MagnetNormal)).Concat(f.ActivePooled(NamePrefabPool.HeartNormal)));
    }
}
