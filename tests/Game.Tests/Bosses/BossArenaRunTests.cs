/*
 * Plays whole boss fights from the real level start, with an ArenaBot supplying the input. Start
 * builds a seeded host and loads the level, then RunUntil alternates the bot and the host until
 * the boss is defeated or the time runs out. The first test also feeds the bot's recorded script
 * to a second host without a bot, so it fails if the same seed and input stop giving the same win.
 */
using Game.Core;
using Game.Enemies.Bosses;
using Vexlar;

namespace Game.Tests.Bosses;

[Collection("GameScenes")]
public class BossArenaRunTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_careful_player_beats_boss_one_and_the_same_input_replayed_beats_it_again()
    {
        string script;
        using (var t = Start(null))
        {
            var boss = EngineObject.FindObjectOfType<Boss_01>()!;
            var bot = new ArenaBot(t.Host, boss);
            var time = RunUntil(t, () => boss.isDefeated, bot.Step, 240f);
            Assert.True(boss.isDefeated, $"boss at {boss.bossHeath} after {time} s");
            Assert.False(FireController.Instance.isDead);
            script = bot.Script;
        }

        using var replay = Start(script);
        var again = EngineObject.FindObjectOfType<Boss_01>()!;
        RunUntil(replay, () => again.isDefeated, null, 240f);
        Assert.True(again.isDefeated, $"replayed: boss at {again.bossHeath}");
    }

    [Fact]
    public void A_careful_player_beats_boss_two_in_its_arena()
    {
        using var t = Start(null, "Level20");
        var boss = EngineObject.FindObjectOfType<Boss_02>()!;
        var bot = new ArenaBot(t.Host, boss);
        var time = RunUntil(t, () => boss.isDefeated, bot.Step, 240f);
        Assert.True(boss.isDefeated, $"boss at {boss.bossHeath} after {time} s");
    }

    private static GameTestHost Start(string? input, string scene = "Level10")
    {
        // The recording and its replay must share this seed, or the recorded input would meet a
        // different fight.
        var t = new GameTestHost(seed: 3);
        GameConfig.UnlockUseSwordSkill = true;
        if (input is not null)
        {
            t.Host.Input.Script = new InputScriptPlayer(InputScript.Parse(input, "Level10 fight"));
        }

        Assert.True(GameBootstrap.Start(t.Host, scene));
        return t;
    }

    private static float RunUntil(GameTestHost t, Func<bool> done, Action<float>? step, float limit)
    {
        // Counts simulated seconds, so 240 allows about 14,400 frames. Running out isn't reported,
        // so callers must check the boss afterwards.
        var time = 0f;
        for (; time < limit && !done(); time += Frame)
        {
            step?.Invoke(Frame);
            t.Host.RunFrame(Frame);
        }

        return time;
    }
}
