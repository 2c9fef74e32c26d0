/*
 * Plays a recorded input script through each of levels 11 to 19 and writes a trace of the run to
 * the test output. Probe boots a host, loads the scene, then steps it frame by frame while
 * watching the hero's position and health. The trace reports rather than judges: the scene load is
 * the one thing asserted, so a stuck or dead hero still passes.
 */
using System.Text;
using Game.Core;
using Vexlar;
using Xunit.Abstractions;

namespace Game.Tests.Levels;

[Collection("GameScenes")]
public class ScratchProbe(ITestOutputHelper o)
{
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(19)]
    public void Probe(int n)
    {
        var name = "Level" + n;
        var root = FindRoot();
        // A level without a scene file returns early and so counts as passed.
        if (!File.Exists(Path.Combine(root, "content/scenes", name + ".json"))) return;
        using var t = new GameTestHost();
        GameConfig.LevelUnlocked = n - 1;
        GameConfig.CurrentLevel = n;
        var host = t.Host;
        GameBootstrap.PlaceServices(host);
        Assert.True(host.Scenes.LoadScene(name));
        host.Input.Script = new InputScriptPlayer(InputScript.Load(Path.Combine(root, "tests/Game.Tests/Levels/Runs", name + ".txt")));
        var hero = FireController.Instance;
        var sb = new StringBuilder();
        var scene = File.ReadAllText(Path.Combine(root, "content/scenes", name + ".json"));
        var doc = System.Text.Json.JsonDocument.Parse(scene);
        float kx = 0, ky = 0, dx = 0;
        foreach (var ob in doc.RootElement.GetProperty("objects").EnumerateArray())
        {
            var nm = ob.TryGetProperty("name", out var v) ? v.GetString() : "";
            // Positions come from the scene's JSON, not from live objects; when several names
            // match, the last one wins.
            if (nm!.Contains("KeyFItem")) { kx = ob.GetProperty("position")[0].GetSingle(); ky = ob.GetProperty("position")[1].GetSingle(); }
            if (nm.Contains("OpenDoor") || nm.Contains("Cage")) dx = ob.GetProperty("position")[0].GetSingle();
        }
        var key = false; float lastX = 0, still = 0; var minH = 3; float tt = 0; var deaths = 0; var wasDead = false;
        // At most 180 simulated seconds at 60 frames a second.
        for (var i = 0; i < 60 * 180; i++)
        {
            host.RunFrame(1f / 60f);
            tt += 1f / 60f;
            var p = hero.Transform.Position;
            if (!key && MathF.Abs(p.X - kx) < 0.7f && MathF.Abs(p.Y + 0.5f - ky) < 0.9f) { key = true; sb.AppendLine($"KEY at {tt:F2}"); }
            // Logs only a new lowest health; the minimum is updated every frame, outside the if.
            if (hero.numberHeath < minH) sb.AppendLine($"\nHIT at {tt:F2} x={p.X:F1} y={p.Y:F1}"); minH = Math.Min(minH, hero.numberHeath);
            if (hero.isDead && !wasDead) { deaths++; sb.AppendLine($"DEAD at {tt:F2} x={p.X:F1}"); }
            wasDead = hero.isDead;
            if (i % 15 == 0) sb.Append($"{tt:F2}:{p.X:F1},{p.Y:F1}{(hero.m_Grounded ? "g" : "")} ");
            // Moving under 0.01 a frame, or 0.6 units a second, counts as standing still; four
            // seconds of it in a row ends the run.
            if (MathF.Abs(p.X - lastX) < 0.01f) { still += 1f / 60f; if (still > 4f) { sb.AppendLine($"\nSTUCK at {tt:F2} x={p.X:F1}"); break; } } else still = 0; lastX = p.X;
            if (key && p.X >= dx - 0.3f && hero.m_Grounded) { sb.AppendLine($"\nWIN at {tt:F2}"); break; }
        }
        o.WriteLine($"{name} key={key} minHeath={minH} deaths={deaths}");
        o.WriteLine(sb.ToString());
        o.WriteLine(string.Join("\n", host.Log.Entries.Where(e => e.Level >= LogLevel.Warning).Take(10).Select(e => e.Text)));
    }

    private static string FindRoot()
    {
        // Climbs from the test binaries to the folder holding Game.slnx; with none above, the
        // parent becomes null and Path.Combine throws.
        var d = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(d, "Game.slnx"))) d = Path.GetDirectoryName(d)!;
        return d;
    }
}
