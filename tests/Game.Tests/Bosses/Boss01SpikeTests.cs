/*
 * Checks the spike volley of Boss_01 in a simulated scene. One test follows a spike up from the
 * boss, into the ground and back to its start; the other holds a spike over the hero until it
 * strikes. Both build and dispose their own BossFixture and step frames until a condition holds or
 * its time limit passes.
 */
using System.Numerics;
using Game.Enemies.Bosses;

namespace Game.Tests.Bosses;

[Collection("GameScenes")]
public class Boss01SpikeTests
{
    [Fact]
    public void A_volley_flies_from_the_boss_hides_on_the_ground_and_returns_to_its_start_when_put_away()
    {
        using var f = new BossFixture(BossScenes.Boss1);
        var boss = (Boss_01)f.Boss;
        var arrows = f.Find("Arrows");
        Assert.Null(arrows.Transform.Parent);
        Assert.Equal(new Vector3(0.15f, 0.15f, 1f), arrows.Transform.LocalScale);

        boss.Transform.Position = new Vector3(4f, 0.05f, 0f);
        f.Host.RunFrame(BossFixture.Frame);
        boss.StartCoroutine(boss.SpikesShot());
        Assert.True(f.RunUntil(() => arrows.ActiveSelf, 1f));
        var spike = f.Find("Spike1");
        var start = spike.GetComponent<BossArrow>()!.startPos;
        Assert.Equal(4f - 0.75f, start.X, 2);
        Assert.Equal(0.05f + 1.5f, start.Y, 2);
        Assert.True(f.RunUntil(() => spike.Transform.Position.Y > start.Y + 0.3f, 1f), "shot upward");
        Assert.True(f.RunUntil(() => !spike.ActiveSelf, 4f), "hidden by the ground");
        // Compared without a tolerance: hiding must restore the exact start, or the next volley
        // would begin from a drifted place.
        Assert.Equal(start, spike.Transform.Position.XY());

        // The boss screams into its next phase 2 s after the volley; the group is put away 5 s after the attack began.
        Assert.True(f.RunUntil(() => !arrows.ActiveSelf, 5f));
        // Names before the first attack1 are dropped, so an earlier scream cannot satisfy the
        // check.
        Assert.Contains("scream", f.Played.SkipWhile(p => p != "attack1"));
    }

    [Fact]
    public void A_spike_that_meets_the_hero_hurts_it_by_one_and_hides()
    {
        using var f = new BossFixture(BossScenes.Boss1, heroX: 4f);
        var spike = f.Find("Spike1");
        var arrows = f.Find("Arrows");
        arrows.Transform.Position = f.Hero.Transform.Position + new Vector3(0.75f, 1.5f, 0f);
        // Zeroed before the group is switched on, so that the launch does not carry the spike away
        // from the hero.
        spike.GetComponent<BossArrow>()!.shootForce = 0f;
        arrows.SetActive(true);
        Assert.True(f.RunUntil(() => !spike.ActiveSelf, 3f));
        Assert.Equal(2, f.Hero.numberHeath);
    }
}
