/*
 * Checks the arena triggers of bosses 3 and 4 with one shared test. A ball falls through the
 * trigger first and must change nothing; then the hero is steered into it by virtual input, which
 * must start the fight and switch the trigger off.
 */
using Game.Enemies.Bosses;

namespace Game.Tests.Bosses;

[Collection("GameScenes")]
public class LaterBossTriggerTests
{
    [Theory]
    [InlineData("TriggerPlayerBoss3")]
    [InlineData("TriggerPlayerBoss4")]
    public void An_arena_trigger_starts_its_fight_once_and_only_for_the_hero(string kind)
    {
        var scene = kind == "TriggerPlayerBoss3" ? LaterBossScenes.Boss3 : LaterBossScenes.Boss4;
        using var f = new BossFixture(scene + $$"""
            , { "name": "StartTrigger", "position": [-10, 1], "components": [ { "type": "BoxCollider2D", "isTrigger": true, "size": [1, 3] }, { "type": "{{kind}}", "boss": "@boss" } ] }
            , { "name": "Ball", "position": [-10, 5], "components": [ { "type": "Rigidbody2D" }, { "type": "CircleCollider2D", "radius": 0.2 } ] }
        """);
        // The two boss classes are read through separate casts, so a third trigger kind needs its
        // own branch here.
        bool Started() => f.Boss is Boss_03 b3 ? b3.takeDameByPlayer : ((Boss_04)f.Boss).takeDameByPlayer;
        f.Run(1.5f);
        Assert.True(f.Find("StartTrigger").ActiveSelf, "a falling ball is not the hero");
        Assert.False(Started());

        f.Host.Input.Virtual[(int)VirtualControl.Horizontal] = 1f;
        Assert.True(f.RunUntil(() => !f.Find("StartTrigger").ActiveSelf, 4f));
        f.Host.Input.Virtual[(int)VirtualControl.Horizontal] = -1f;
        Assert.True(Started());
        var played = f.Played.Count;
        f.Run(1f);

        // Back through the spot: the trigger is gone, so the fight does not start over.
        Assert.False(f.Find("StartTrigger").ActiveSelf);
        // The count covers the whole record, so a restarted fight's second scream would fail it,
        // while no scream at all is accepted.
        Assert.True(f.Played.Count(a => a == "scream") <= 1);
        Assert.True(f.Played.Count >= played);
    }
}
