using System.Numerics;

namespace Game.Desktop;

/// <summary>The UI demo scene for 10 s with the pointer held on the thumb pad and circling, so every frame lays out, draws and hit-tests.</summary>
public sealed class UIBenchmark : IBenchmarkCase
{
    private const int Frames = 600;

    public string Name => "ui";

    public IEnumerable<string> Run(CommandLine command)
    {
        using var host = Benchmarks.QuietHost(command);
        var frame = 0;
        host.Input.AddFeeder(raw =>
        {
            // Circling over the pad in the demo's lower-left corner, pressed throughout.
            var a = frame * 0.05f;
            raw.PointerPosition = host.Rendering.Canvas.CanvasToScreen(new Vector2(195f + (MathF.Cos(a) * 90f), 165f + (MathF.Sin(a) * 90f)));
            raw.PointerButtons[0] = true;
        });
        host.Scenes.LoadScene("UIDemo");
        for (; frame < 300; frame++)
        {
            host.RunFrame(1f / 60f);
        }

        var stats = FrameStats.Measure(host, Frames, inFrame: () => frame++);

        yield return BenchLine.Format([("case", "ui"), ("canvases", host.UI.CanvasCount), ("draw_calls", host.Rendering.List.Count), ("frames", Frames), .. stats.Summary(0)]);
    }
}
