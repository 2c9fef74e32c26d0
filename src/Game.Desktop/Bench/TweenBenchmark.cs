using System.Numerics;

namespace Game.Desktop;

/// <summary>2000 running tweens (moves, rotations, scales, looping and speed-based) for 10 s of game time, none starting.</summary>
public sealed class TweenBenchmark : IBenchmarkCase
{
    private const int Count = 2000;
    private const int Frames = 600;

    public string Name => "tweens";

    public IEnumerable<string> Run(CommandLine command)
    {
        using var host = Benchmarks.QuietHost(command);
        var steps = 0;
        Action onStep = () => steps++;
        for (var i = 0; i < Count; i++)
        {
            var t = new GameObject("t" + i).Transform;
            t.Position = new Vector3(i % 50, i / 50, 0f);
            var tween = (i % 4) switch
            {
                0 => t.TweenMove(t.Position + new Vector3(3f, 0f, 0f), 0.7f).SetLoops(-1, LoopType.Yoyo),
                1 => t.TweenRotate(360f, 1.3f, RotateMode.Beyond360).SetLoops(-1, LoopType.Incremental).SetEase(Ease.Linear),
                2 => t.TweenScale(1.5f, 0.45f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine),
                _ => t.TweenMoveY(t.Position.Y + 2f, 1.5f).SetSpeedBased().SetLoops(-1, LoopType.Yoyo).SetUpdate(UpdateMode.Physics),
            };
            tween.OnStepComplete(onStep);
        }

        // Long enough for tiered compilation to settle, so its work is not taken for steady state.
        host.RunFrames(300);
        var stats = FrameStats.Measure(host, Frames);

        yield return BenchLine.Format([("case", "tweens"), ("tweens", host.Tweens.ActiveCount), ("frames", Frames), ("loops", steps), .. stats.Summary(0)]);
    }
}
