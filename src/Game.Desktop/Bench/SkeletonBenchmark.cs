/*
 * Measures the cost of animating many skeletons that share one parsed rig. BenchRig writes the rig
 * as JSON text, and Run parses it once, starts two looping animation tracks on each skeleton, and
 * plays an unmeasured stretch before FrameStats takes over. Gathering the draw items happens
 * inside each measured frame, so its time and allocation are part of the result. The event counter
 * and the draw list are shared by all the skeletons.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Game.Desktop;

/// <summary>
/// 200 animated skeletons for 10 s of game time: each frame every skeleton advances, fires its keyed
/// events, is posed and placed, and its draw list is gathered, as the renderer will.
/// </summary>
public sealed class SkeletonBenchmark : IBenchmarkCase
{
    private const int Count = 200;
    private const int Frames = 600;

    public string Name => "skeletons";

    public IEnumerable<string> Run(CommandLine command)
    {
        using var host = Benchmarks.QuietHost(command);
        var data = SkeletonData.Parse(BenchRig(), "bench_rig");
        var skeletons = new List<SkeletonAnimation>();
        var events = 0;
        // One delegate serves every skeleton, and the captured counter adds up their events
        // together.
        Action<TrackEntry, SkeletonEvent> onEvent = (_, _) => events++;
        for (var i = 0; i < Count; i++)
        {
            var s = new GameObject("skeleton" + i).AddComponent<SkeletonAnimation>();
            s.Transform.Position = new Vector3(i % 20, i / 20, 0f);
            s.Initialize(data);
            s.Skeleton.SetSkin("full");
            s.Skeleton.SetSlotsToSetupPose();
            // Every third skeleton attacks and the others run: 67 against 133 of the 200.
            var entry = s.AnimationState.SetAnimation(0, i % 3 == 0 ? "attack" : "run", true);
            // Staggers the starting points, up to 199 * 0.013 = 2.587 s, so the skeletons don't
            // all reach the same key in the same frame.
            entry.TrackTime = i * 0.013f;
            s.AnimationState.SetAnimation(1, "breathe", true);
            s.AnimationState.Event += onEvent;
            // Five speeds from 0.8 to 1.2 make the loops drift apart further.
            s.TimeScale = 0.8f + ((i % 5) * 0.1f);
            skeletons.Add(s);
        }

        // Room for 6400 items is reserved up front, so that growing the list doesn't show up as
        // allocation in the measured frames.
        var draw = new List<SkeletonDrawItem>(Count * 32);
        // Long enough for tiered compilation to settle, so its work is not taken for steady state.
        host.RunFrames(300);
        // Drops the warm-up's events, so the reported count covers the measured frames alone.
        events = 0;
        var stats = FrameStats.Measure(host, Frames, inFrame: () =>
        {
            // Clearing keeps the list's capacity for the next frame; after the run it holds the
            // last frame's items, which is the draw_items figure.
            draw.Clear();
            foreach (var s in skeletons)
            {
                s.CollectDrawItems(draw);
            }
        });

        yield return BenchLine.Format([("case", "skeletons"), ("skeletons", Count), ("bones", data.Bones.Count), ("frames", Frames), ("draw_items", draw.Count), ("events", events), .. stats.Summary(0)]);
    }

    /// <summary>A rig of a body, two limbs of four bones each side and a tail: 21 bones, 21 slots, keyed events.</summary>
    private static string BenchRig()
    {
        // The bone rotations are negative, and some cultures write a minus sign that JSON doesn't
        // accept.
        var inv = CultureInfo.InvariantCulture;
        var bones = new StringBuilder("""{ "name": "root" }, { "name": "hip", "parent": "root", "y": 0.6 }, { "name": "torso", "parent": "hip", "y": 0.2 }""");
        var slots = new StringBuilder();
        var skin = new StringBuilder();
        var run = new StringBuilder();
        var attack = new StringBuilder();
        var names = new List<string> { "hip", "torso" };
        foreach (var limb in new[] { "armL", "armR", "legL", "legR", "tail" })
        {
            var parent = limb.StartsWith("leg", StringComparison.Ordinal) || limb == "tail" ? "hip" : "torso";
            // Four limbs of 4 bones and a tail of 3 add 19 to the three fixed ones, giving 22
            // bones; root gets no slot, which leaves 21 slots.
            for (var j = 0; j < (limb == "tail" ? 3 : 4); j++)
            {
                var name = $"{limb}{j}";
                bones.Append(inv, $$""", { "name": "{{name}}", "parent": "{{parent}}", "x": 0.2, "rotation": {{-20 - (j * 10)}} }""");
                // Chains the limb: armL0 hangs from torso, armL1 from armL0, and so on.
                parent = name;
                names.Add(name);
            }
        }

        foreach (var n in names)
        {
            // One name serves as slot, bone and attachment, so the skin entry below must use the
            // same name for both of its keys.
            slots.Append(slots.Length > 0 ? ", " : string.Empty).Append(inv, $$"""{ "name": "{{n}}", "bone": "{{n}}", "attachment": "{{n}}" }""");
            skin.Append(skin.Length > 0 ? ", " : string.Empty).Append(inv, $$"""{{Q(n)}}: { {{Q(n)}}: { "shape": "rect", "width": 0.2, "height": 0.1, "x": 0.1 } }""");
            // The first and last keys are equal, so the loop closes without a jump; the attack
            // keys below do the same.
            run.Append(run.Length > 0 ? ", " : string.Empty).Append(inv, $$"""{{Q(n)}}: { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.3, "angle": 25 }, { "time": 0.6, "angle": 0 } ], "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.3, "x": 0.02, "y": 0.05 }, { "time": 0.6, "x": 0, "y": 0 } ] }""");
            attack.Append(attack.Length > 0 ? ", " : string.Empty).Append(inv, $$"""{{Q(n)}}: { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.2, "angle": 90 }, { "time": 0.5, "angle": 0 } ], "scale": [ { "time": 0, "x": 1, "y": 1 }, { "time": 0.2, "x": 1.2, "y": 0.9 }, { "time": 0.5, "x": 1, "y": 1 } ] }""");
        }

        // A run loop fires two events in 0.6 s and an attack loop one in 0.5 s, while breathe, on
        // the second track, fires none.
        return $$"""
            {
              "bones": [ {{bones}} ],
              "slots": [ {{slots}} ],
              "skins": { "full": { {{skin}} } },
              "events": { "step": {}, "attack": { "string": "swing" } },
              "animations": {
                "run": { "duration": 0.6, "bones": { {{run}} },
                  "events": [ { "time": 0.15, "name": "step" }, { "time": 0.45, "name": "step" } ] },
                "attack": { "duration": 0.5, "bones": { {{attack}} },
                  "slots": { "torso": { "color": [ { "time": 0, "color": "#ffffff" }, { "time": 0.25, "color": "#ff8080" }, { "time": 0.5, "color": "#ffffff" } ] } },
                  "events": [ { "time": 0.2, "name": "attack" } ] },
                "breathe": { "duration": 2, "bones": { "torso": { "scale": [ { "time": 0, "x": 1, "y": 1 }, { "time": 1, "x": 1, "y": 1.03 }, { "time": 2, "x": 1, "y": 1 } ] } } }
              }
            }
            """;
    }

    /// <summary>
    /// Supplies the quotes where a raw literal would begin with one, since the compiler would read
    /// that as part of the opening delimiter.
    /// </summary>
    private static string Q(string s) => "\"" + s + "\"";
}
