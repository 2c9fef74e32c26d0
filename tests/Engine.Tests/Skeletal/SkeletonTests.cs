/*
 * Checks the skeletal runtime on the shared test rig: skins and slot attachments, bone placement,
 * tints, scene loading and parse errors. Most tests make a host, build a skeleton with Rig.Make,
 * change its skin, pose or animation, then read slots, bones or draw items back. Tests that set a
 * skin by hand call SetSlotsToSetupPose before reading, since that is what puts the skin's
 * attachments into the slots. Drawn flattens the draw list to strings, so that order, name and
 * kind are compared in one assertion.
 */
using System.Numerics;

namespace Engine.Tests.Skeletal;

public class SkeletonTests
{
    private static List<string> Drawn(SkeletonComponent s)
    {
        var items = new List<SkeletonDrawItem>();
        s.CollectDrawItems(items);
        return items.ConvertAll(i => $"{i.Order}:{i.Attachment.Name}:{i.Attachment.Kind}");
    }

    [Fact]
    public void A_skin_composed_from_body_and_weapon_skins_shows_both()
    {
        using var host = TestHost.Create();
        var s = Rig.Make(host);
        // With no skin set the shadow is drawn already, so it leads the later lists without coming
        // from a skin added here.
        Assert.Equal(["0:shadow:Circle"], Drawn(s));

        var data = s.SkeletonData!;
        // The mix is a new skin that merely reuses the name "Char/B3", so it has to be set as an
        // object; setting it by name would ask for the skin in the data.
        var mix = new Skin("Char/B3");
        mix.AddSkin(data.FindSkin("Char/B3"));
        mix.AddSkin(data.FindSkin("Weapon/S5"));
        s.Skeleton.SetSkin(mix);
        s.Skeleton.SetSlotsToSetupPose();
        s.Update(0f);

        Assert.Equal(["0:shadow:Circle", "1:body:Rect", "2:head:Circle", "3:weapon:Polygon"], Drawn(s));
        // Body and head come from Char/B3 and the weapon from Weapon/S5, which makes three; the
        // shadow is not counted.
        Assert.Equal(3, mix.Count);

        // A body skin alone leaves the weapon slot empty.
        var bare = new Skin("Char/B4");
        bare.AddSkin(data.FindSkin("Char/B4"));
        s.Skeleton.SetSkin(bare);
        // The reset must also clear the weapon left in its slot by the earlier mix.
        s.Skeleton.SetSlotsToSetupPose();
        Assert.Equal(["0:shadow:Circle", "1:body:Rect", "2:head:Circle"], Drawn(s));
    }

    [Fact]
    public void Attachments_follow_calls_and_keys_and_the_setup_pose_restores_them()
    {
        using var host = TestHost.Create();
        var s = Rig.Make(host);
        s.Skeleton.SetSkin("Weapon/S5");
        s.Skeleton.SetSlotsToSetupPose();
        Assert.NotNull(s.Skeleton.FindSlot("weapon")!.Attachment);

        // Null empties the slot and counts as success, while an unknown attachment or an unknown
        // slot returns false.
        Assert.True(s.Skeleton.SetAttachment("weapon", null));
        Assert.Null(s.Skeleton.FindSlot("weapon")!.Attachment);
        Assert.False(s.Skeleton.SetAttachment("weapon", "axe"));
        Assert.False(s.Skeleton.SetAttachment("tail", "weapon"));
        s.Skeleton.SetSlotsToSetupPose();
        Assert.NotNull(s.Skeleton.FindSlot("weapon")!.Attachment);

        // The clip hides the weapon by 0.1 s and has brought it back by 0.4 s, with no pose reset
        // in between.
        s.AnimationState.SetAnimation(0, "stow", false);
        host.RunFor(0.1f);
        Assert.Null(s.Skeleton.FindSlot("weapon")!.Attachment);
        host.RunFor(0.3f);
        Assert.NotNull(s.Skeleton.FindSlot("weapon")!.Attachment);
    }

    [Fact]
    public void Bones_are_placed_in_the_world_through_the_object()
    {
        using var host = TestHost.Create();
        var s = Rig.Make(host);
        s.Transform.Position = new Vector3(10f, 2f, 0f);
        // The mirror flips offsets along X only, which is why the expected hand lies to the left
        // of x = 10 while its height is unaffected.
        s.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        host.RunFrame(1f / 60f);

        // Torso sits 0.7 above the root; the hand hangs off a -30 degree arm of length 0.35, mirrored.
        Assert.Equal(new Vector2(10f, 2.7f), s.GetBoneWorldPosition("torso"));
        var hand = s.GetBoneWorldPosition("hand");
        // X is 10 - 0.2 - 0.303 = 9.497 and Y is 2.7 + 0.35 - 0.175 = 2.875.
        var expected = new Vector2(10f - 0.2f - (0.35f * MathF.Cos(-30f * Mathf.Deg2Rad)), 2.7f + 0.35f + (0.35f * MathF.Sin(-30f * Mathf.Deg2Rad)));
        Assert.Equal(expected.X, hand.X, 3);
        Assert.Equal(expected.Y, hand.Y, 3);

        var follower = new GameObject("hitbox").AddComponent<BoneFollower>();
        follower.skeleton = s;
        follower.boneName = "hand";
        // The follower gets its skeleton and bone name after the last frame, so it needs another
        // one to move to the hand.
        host.RunFrame(1f / 60f);
        Assert.Equal(expected.X, follower.Transform.Position.X, 3);
    }

    [Fact]
    public void Skeleton_and_slot_tints_multiply_into_the_draw_colour()
    {
        using var host = TestHost.Create();
        var s = Rig.Make(host);
        s.Skeleton.SetSkin("Char/B3");
        s.Skeleton.SetSlotsToSetupPose();
        s.Color = new Color(1f, 1f, 1f, 0.5f);
        s.AnimationState.SetAnimation(0, "attack", false);
        host.RunFor(0.2f);

        var items = new List<SkeletonDrawItem>();
        s.CollectDrawItems(items);
        var body = items.Find(i => i.Attachment.Name == "body");
        // Green is 128/255 times 74/255, about 0.146. The white skeleton colour leaves it alone
        // and only halves the alpha.
        var tint = Color.FromHex("#ff8080") * Color.FromHex("#e04a3a");
        Assert.Equal(tint.G, body.Color.G, 3);
        Assert.Equal(0.5f, body.Color.A, 3);

        s.TweenFade(0f, 0.2f).SetEase(Ease.Linear);
        // Running 0.1 s past the fade's end allows an exact comparison with zero.
        host.RunFor(0.3f);
        Assert.Equal(0f, s.Color.A);
    }

    [Fact]
    public void A_scene_places_a_skeleton_by_name_with_its_skin_animation_and_sorting()
    {
        const string scene = """
            { "objects": [ { "name": "Hero", "components": [
              { "type": "SkeletonAnimation", "skeletonData": "test_rig", "initialSkinName": "Char/B3",
                "startingAnimation": "idle", "timeScale": 1 },
              { "type": "SkeletonRenderer", "sortingLayerName": "Default", "sortingOrder": 5 } ] } ] }
            """;
        using var host = TestHost.WithScene(scene);
        var hero = GameObject.Find("Hero")!;
        var skeleton = hero.GetComponent<SkeletonAnimation>()!;
        host.RunFor(0.5f);

        Assert.Equal("idle", skeleton.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.Equal(4f, skeleton.Skeleton.FindBone("torso")!.Rotation, 1);
        // The count is shadow, body and head: Char/B3 alone brings no weapon.
        Assert.Equal(3, skeleton.CollectDrawItems([]));
        var renderer = hero.GetComponent<SkeletonRenderer>()!;
        Assert.Same(skeleton, renderer.Skeleton);
        Assert.Equal(5, renderer.SortingOrder);
        Assert.True(renderer.SortingLayerIndex >= 0);
        Assert.Equal(0, host.Log.ErrorCount);
    }

    [Fact]
    public void A_bad_skeleton_file_names_the_place()
    {
        // The slot hangs on a bone that is not declared, and the message has to give the file, the
        // slot and the missing bone.
        var e = Assert.Throws<ContentException>(() => SkeletonData.Parse(
            """{ "bones": [ { "name": "root" } ], "slots": [ { "name": "a", "bone": "arm" } ] }""", "broken"));
        Assert.Contains("skeletons/broken.json", e.Message);
        Assert.Contains("slot 'a'", e.Message);
        Assert.Contains("no bone 'arm'", e.Message);

        // A misspelt key must be rejected by name; if it were ignored, the bone would quietly keep
        // a default angle.
        e = Assert.Throws<ContentException>(() => SkeletonData.Parse(
            """{ "bones": [ { "name": "root" } ], "animations": { "spin": { "bones": { "root": { "rotate": [ { "time": 0, "angel": 5 } ] } } } } }""", "typo"));
        Assert.Contains("animation 'spin', bone 'root'", e.Message);
        Assert.Contains("angel", e.Message);
    }
}
