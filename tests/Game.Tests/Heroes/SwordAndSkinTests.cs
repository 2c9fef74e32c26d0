/*
 * Checks what the sword hits and what the hero looks like, then how the animation controller
 * treats repeated requests and how terrain tiles merge into boxes. The sword tests place
 * HitRecorder targets inside the swing and read what they were sent. The skin tests set GameConfig
 * before the scene loads, or change it later and trigger a refresh, and then read the skeleton's
 * skin and slot attachments. The terrain test needs no scene and calls TileTerrain.Merge directly.
 */
using System.Numerics;
using Game.Core;
using Game.Levels;
using Vexlar;

namespace Game.Tests.Heroes;

[Collection("GameScenes")]
public class SwordAndSkinTests
{
    /// <summary>
    /// The box spans 0.1 to 0.9 to the right of the hero and 0 to 1.2 above its position. All
    /// targets share this place, so only tag and layer can make the sword treat them differently.
    /// </summary>
    private static HitRecorder Target(HeroFixture f, string name, string tag, string layer)
    {
        var go = new GameObject(name) { Tag = tag, Layer = LayerMask.NameToLayer(layer) };
        go.Transform.Position = f.Hero.Transform.Position + new Vector3(0.5f, 0.6f, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.8f, 1.2f);
        box.IsTrigger = true;
        return go.AddComponent<HitRecorder>();
    }

    [Fact]
    public void The_hitbox_is_live_only_during_a_swing_and_sends_the_pair_to_enemies_and_nothing_to_ground()
    {
        using var f = new HeroFixture();
        var enemy = Target(f, "Enemy", "Enemy", "Enemy");
        var ground = Target(f, "Rock", "Ground", "Default");
        var hitbox = f.Hero.Transform.Find("SwordHitbox")!;
        var gate = hitbox.GetComponent<SwordHitboxGate>()!;
        // The targets already overlap the swing area here. A hitbox that was live without an
        // attack would have reported a hit by now.
        f.Run(0.3f);
        Assert.False(gate.IsOpen);
        Assert.Empty(enemy.Received);

        f.Hero.canAttack = true;
        f.AttackHeld(true);
        Assert.True(f.RunUntil(() => gate.IsOpen, 0.5f));
        // Letting go as soon as the hitbox opens limits the attack to one swing, so the single
        // message checked below means one hit per target and swing.
        f.AttackHeld(false);
        Assert.True(f.RunUntil(() => enemy.Received.Count > 0, 0.3f), $"hitbox {hitbox.Position} enemy {enemy.Transform.Position} ground {ground.Received.Count}");
        Assert.True(f.RunUntil(() => !f.Hero.checkAttack));
        f.Run(0.1f);
        Assert.False(gate.IsOpen);

        // The receiver gets one object array of two items: the hitbox's own transform, then true.
        var payload = Assert.IsType<object[]>(Assert.Single(enemy.Received));
        Assert.Equal(2, payload.Length);
        Assert.Same(hitbox, payload[0]);
        Assert.Equal(true, payload[1]);
        Assert.Empty(ground.Received);
    }

    /// <summary>
    /// The first row has a sword selected but not unlocked, so the weapon slot must stay empty. The
    /// last row uses 12, the highest sword number the skin data is checked for below.
    /// </summary>
    [Theory]
    [InlineData(false, 3, false)]
    [InlineData(true, 3, true)]
    [InlineData(true, 12, true)]
    public void The_hero_wears_its_body_and_the_selected_sword_only_once_the_sword_is_unlocked(bool unlocked, int sword, bool shows)
    {
        using var f = new HeroFixture(h =>
        {
            GameConfig.SelectedSkin = 7;
            GameConfig.SelectedSkill = sword;
            GameConfig.UnlockUseSwordSkill = unlocked;
        });
        var skeleton = f.Hero.GetComponent<SkeletonAnimation>()!.Skeleton;
        Assert.Equal("Char/B7", skeleton.Skin!.Name);
        Assert.Equal("hero/b7_torso", skeleton.FindSlot("body")!.Attachment!.Art);
        var weapon = skeleton.FindSlot("weapon")!.Attachment;
        // An empty slot gives null on both sides of the comparison, so the locked case is checked
        // by the same line.
        Assert.Equal(shows ? $"hero/sword_s{sword}" : null, weapon?.Art);
        Assert.Equal(unlocked, f.Hero.canAttack);

        // A sword try shows the sword whatever the unlock.
        f.Hero.SetSkill(5);
        Assert.Equal("hero/sword_s5", skeleton.FindSlot("weapon")!.Attachment!.Art);
    }

    [Fact]
    public void A_skin_or_sword_without_data_keeps_the_current_look_and_is_logged()
    {
        using var f = new HeroFixture(h => GameConfig.UnlockUseSwordSkill = true);
        var ske = f.Hero.GetComponent<SkeletonAnimation>()!;
        var before = ske.Skeleton.Skin;
        // 99 and 40 lie outside the bodies 0 to 38 and the swords 1 to 12. Both calls must return
        // false, and the skin must remain the same object, not a rebuilt copy.
        Assert.False(MixSkinsManager.Instance.SetSkinSkeleton(ske, 99, 1));
        Assert.False(MixSkinsManager.Instance.SetSkillSkeleton(ske, 40));
        Assert.Same(before, ske.Skeleton.Skin);
        Assert.Contains(f.Host.Log.Entries, e => e.Text.Contains("Char/B99", StringComparison.Ordinal));
        Assert.Contains(f.Host.Log.Entries, e => e.Text.Contains("Weapon/S40", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_body_and_sword_skin_exists_and_skin_25_leaves_its_head_to_the_separate_object()
    {
        using var f = new HeroFixture(h => GameConfig.SelectedSkin = 25);
        var data = f.Hero.GetComponent<SkeletonAnimation>()!.SkeletonData!;
        // Bodies count from 0 and swords from 1, and both upper bounds are included.
        for (var i = 0; i <= 38; i++)
        {
            Assert.NotNull(data.FindSkin($"Char/B{i}"));
        }

        for (var s = 1; s <= 12; s++)
        {
            Assert.NotNull(data.FindSkin($"Weapon/S{s}"));
        }

        // Skin 25 shows its head through the hardFire object, so the head slot must be empty or
        // two heads would be drawn.
        Assert.True(f.Anim.hardFire!.ActiveSelf);
        Assert.Null(f.Hero.GetComponent<SkeletonAnimation>()!.Skeleton.FindSlot("head")!.Attachment);
    }

    [Fact]
    public void The_skin_listener_follows_enable_and_a_re_enabled_hero_re_skins()
    {
        using var f = new HeroFixture();
        Assert.Equal(1, EventDispatcher.ListenerCount(EventID.UpdateShopSkin));
        f.Anim.Enabled = false;
        // The count must fall to 0 on disabling. A listener left behind would make it 2 after the
        // controller is enabled again, and each skin change would be handled twice.
        Assert.Equal(0, EventDispatcher.ListenerCount(EventID.UpdateShopSkin));
        // No event is posted for this change, so Char/B4 can only come from the refresh done on
        // enabling.
        GameConfig.SelectedSkin = 4;
        f.Anim.Enabled = true;
        Assert.Equal(1, EventDispatcher.ListenerCount(EventID.UpdateShopSkin));
        Assert.Equal("Char/B4", f.Hero.GetComponent<SkeletonAnimation>()!.Skeleton.Skin!.Name);

        GameConfig.SelectedSkin = 9;
        EventDispatcher.PostEvent(EventID.UpdateShopSkin, null);
        Assert.Equal("Char/B9", f.Hero.GetComponent<SkeletonAnimation>()!.Skeleton.Skin!.Name);
    }

    [Fact]
    public void Requests_for_the_playing_animation_restart_nothing_and_end_animations_do_not_switch_between_themselves()
    {
        using var f = new HeroFixture();
        var state = f.Hero.GetComponent<SkeletonAnimation>()!.AnimationState;
        f.Anim.SetAnimation("push2", true, 1f);
        var entry = state.GetCurrent(0);
        f.Anim.SetAnimation("push2", true, 1f);
        // A restarted animation would have a new track entry, so getting the same object back
        // proves that it kept playing.
        Assert.Same(entry, state.GetCurrent(0));

        var ended = 0;
        f.Anim.SetAnimationEndAttack("attack_end", 1f, () => ended++);
        // An end animation is already playing, so this request is refused. Its callback must not
        // run, and neither may the first one, because idle replaces attack_end before it
        // completes.
        f.Anim.SetAnimationEndAttack("run_sword_end", 1f, () => ended++);
        Assert.Equal("attack_end", state.GetCurrent(0)!.Animation.Name);
        f.Anim.SetAnimation("idle", true, 1f);
        f.Hero.canMove = false;
        f.Run(0.5f);
        Assert.Equal(0, ended);
    }

    /// <summary>
    /// Rows are written top first, while boxes are (x, y, width, height) with y counted from the
    /// bottom. In the first case the raised columns 4 and 5 form one box of height 3, and the lower
    /// ground on each side becomes a box of height 2. The order of the boxes matters, since the
    /// lists are compared item by item.
    /// </summary>
    public static TheoryData<string[], RectInt[]> Grounds => new()
    {
        { ["    ##  ", "########", "########"], [new RectInt(4, 0, 2, 3), new RectInt(0, 0, 4, 2), new RectInt(6, 0, 2, 2)] },
        // A cave under the path: the path the hero runs on stays one box, with no seam to catch on.
        { ["########", "##  ####", "########"], [new RectInt(0, 2, 8, 1), new RectInt(0, 0, 2, 2), new RectInt(4, 0, 4, 2), new RectInt(2, 0, 2, 1)] },
    };

    [Theory]
    [MemberData(nameof(Grounds))]
    public void Terrain_rows_merge_into_few_boxes_with_whole_tops(string[] rows, RectInt[] expected)
    {
        var kind = new TileKind();
        // The width is fixed at 8, so no row in the data may be longer. A null cell is empty.
        var kinds = new TileKind?[8, rows.Length];
        for (var r = 0; r < rows.Length; r++)
        {
            for (var x = 0; x < rows[r].Length; x++)
            {
                // This turns the rows upside down: with three rows, row 0 is stored at y = 2.
                kinds[x, rows.Length - 1 - r] = rows[r][x] == '#' ? kind : null;
            }
        }

        Assert.Equal(expected, TileTerrain.Merge(kinds, kind, 8, rows.Length));
    }
}
