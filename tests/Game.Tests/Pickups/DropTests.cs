/*
 * Follows a dropped item from its label, through its jump out of a block or chest, to the value it
 * grants. Labels are checked by setting type and value and calling SetUpStart directly; the other
 * tests start the drop with ShowWithQuestionBlock and let frames run. A sword drop lands and waits
 * beside its origin, while hearts, magnets and coin packs fly to the hero and pay on touch.
 */
using Game.Core;
using Vexlar;

namespace Game.Tests.Pickups;

[Collection("GameScenes")]
public class DropTests
{
    [Theory]
    [InlineData(TypeItem.HEART, 2, "+2", false)]
    [InlineData(TypeItem.MAGNET, 15, "+15s", false)]
    [InlineData(TypeItem.COINPACKCHEST, 300, "+300", false)]
    public void A_drop_labels_its_value_by_type_and_shows_the_ad_badge_only_for_a_sword(TypeItem type, int value, string label, bool badge)
    {
        using var f = new PickupFixture();
        var drop = f.Place<NormalItemController>(type == TypeItem.COINPACKCHEST ? "CoinPackChest" : "HeartNormal", 10f, 3f);
        // Type and value are set after placement, so SetUpStart has to be called again here to
        // build the label from them.
        drop.itemType = type;
        drop.valueItem = value;
        drop.SetUpStart();
        Assert.Equal(label, drop.valueText!.text);
        Assert.True(drop.valueText.GameObject.ActiveSelf);
        Assert.Equal(badge, drop.adsIcon!.Enabled);
    }

    [Fact]
    public void A_sword_drop_shows_its_sword_and_badge_and_jumps_to_the_side_away_from_the_hero()
    {
        using var f = new PickupFixture();
        var drop = f.Place<NormalItemController>("SwordAdsNormal", 6f, 1f);
        drop.valueItem = 7;
        drop.ShowWithQuestionBlock();
        Assert.True(drop.adsIcon!.Enabled);
        Assert.False(drop.valueText!.GameObject.ActiveSelf);
        Assert.Equal("hero/sword_s7", drop.itemShowSpriteRender!.SpriteName);
        // The collider is off during the jump and on again after landing, so the drop cannot be
        // taken in mid-air.
        Assert.False(drop.myCollider!.Enabled);
        f.Run(0.6f);
        // The hero stands near x = 0, left of the drop, so it moves right by 0.75, from 6 to 6.75,
        // and comes down at its starting height.
        Assert.Equal(6.75f, drop.Transform.Position.X, 3);
        Assert.Equal(1f, drop.Transform.Position.Y, 3);
        Assert.True(drop.myCollider.Enabled);
        Assert.False(drop.isMove);
    }

    [Theory]
    [InlineData("HeartNormal")]
    [InlineData("MagnetNormal")]
    [InlineData("CoinPackChest")]
    public void A_popped_drop_homes_in_on_the_hero_and_grants_its_value_on_touch(string template)
    {
        using var f = new PickupFixture();
        GameConfig.Heart = 1f;
        GameConfig.MagnetTime = 0f;
        var updates = 0;
        // Counts UpdateCoin events. At least one is expected for every template, hearts and
        // magnets included.
        EventDispatcher.RegisterListener(EventID.UpdateCoin, (_, _) => updates++);
        var drop = f.Place<NormalItemController>(template, 2f, 0.6f);
        drop.ShowWithQuestionBlock();
        f.Run(0.2f);
        Assert.True(drop.isMove);
        // Nobody steers the hero here; the drop has to cover the distance itself and switches off
        // once it is taken.
        Assert.True(f.RunUntil(() => !drop.GameObject.ActiveSelf, 3f));
        Assert.True(updates >= 1);
        switch (drop.itemType)
        {
            case TypeItem.HEART:
                // The value is added to the heart that was there: starting from 1, the result is 1
                // plus valueItem.
                Assert.Equal(1f + drop.valueItem, GameConfig.Heart);
                break;
            case TypeItem.MAGNET:
                Assert.Equal(drop.valueItem, GameConfig.MagnetTime);
                break;
            default:
                var label = Assert.Single(f.ActivePooled(NamePrefabPool.EffValueCoin));
                Assert.Equal("+" + drop.valueItem, label.GetComponent<EffValueCoin>()!.text!.text);
                Assert.Equal(drop.valueItem, Game.Levels.GameManager.Instance.coinCollectOfLevel);
                // A coin pack raises the level's coin sum but not the count of placed coins
                // collected, which is the number compared with the level's total for the coin bar.
                Assert.Equal(0, Game.Levels.LevelManager.Instance.currentAmountCoinCollectInLevel);
                break;
        }
    }
}
