/*
 * Turns the raw arguments into an immutable record, and that record into the name/value settings a
 * host is created with. Parse starts from an empty record and folds each argument into a new copy,
 * so a repeated option replaces its earlier value, while --set accumulates. Whatever it cannot
 * accept becomes an ArgumentException, which Program.Main prints with Usage before exiting with 2.
 * Settings builds a fresh dictionary per call, writing the dedicated options after the --set pairs
 * so that they win over a pair of the same name.
 */
using System.Globalization;

namespace Game.Desktop;

/// <summary>The program's arguments; an unknown or malformed one is an error, never guessed.</summary>
public sealed record CommandLine
{
    public string? DataDir { get; init; }

    public bool Headless { get; init; }

    /// <summary>With a window, every frame advances 1/60 s whatever it took, so a script replays as it does headless.</summary>
    public bool FixedStep { get; init; }

    public string? Scene { get; init; }

    /// <summary>
    /// Null means no limit; 0 is accepted and starts the scene without running a frame.
    /// </summary>
    public int? Frames { get; init; }

    public string? InputScript { get; init; }

    public string? Screenshot { get; init; }

    public string? RemoteConfig { get; init; }

    public string? Ads { get; init; }

    public bool PlaceholderAds { get; init; }

    public bool Bench { get; init; }

    /// <summary>
    /// Null when --bench stood without a case; Bench is still true then.
    /// </summary>
    public string? BenchCase { get; init; }

    /// <summary>
    /// Never negative when parsed; null makes GameRunner.CreateHost seed from the system tick
    /// count, so runs differ.
    /// </summary>
    public int? Seed { get; init; }

    /// <summary>The level benchmark plays each level with this many copies of its enemies and pickups.</summary>
    public int? Scale { get; init; }

    public bool Help { get; init; }

    /// <summary>Further launch settings by name (--set NAME=VALUE), for the stand-ins' switches.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Extra { get; init; } = [];

    public const string Usage = """
        Emberblade - a side-view sword action game.
          --data-dir DIR        where prefs.db, game.log and analytics.jsonl live
          --headless            no window and no audio; frames at a fixed 1/60 s
          --fixed-step          with a window, frames at a fixed 1/60 s too (scripts replay as headless)
          --scene NAME          start in this scene instead of "spl"
          --frames N            end after N frames
          --input FILE          play an input script
          --screenshot PATH     with a window, save a PNG after the last frame
          --remote-config FILE  remote-configuration values (JSON)
          --ads fill|nofill|error  how the simulated ad networks answer
          --placeholder-ads     serve every ad with the placeholder ads
          --bench [CASE]        benchmark: levels (default), levels-scaled, physics-level, engine, physics,
                                skeletons, tweens, ui, alloc-types, alloc-sites, startup or all; use a Release build
          --seed N              seed every random draw of the run
          --scale K             with --bench, K copies of each level's enemies and pickups
          --set NAME=VALUE      a launch setting by name (e.g. remote-config-hang=1, network=none,
                                prefs-seed=FILE to store a JSON file's keys before the first scene,
                                arrive=win|lose|word and arrive-coins=N for a Home start as after a level)
        """;

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var c = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string Value()
            {
                // A following word that starts with two dashes counts as the next option, so
                // "--scene --headless" fails instead of naming a scene "--headless".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new ArgumentException($"{a} needs a value");
                }

                // Moves the loop's own i, so its i++ then lands on the next option: for "--scene A
                // --headless", i goes from 0 to 1 here and to 2 in the loop.
                return args[++i];
            }

            int Int()
            {
                var v = Value();
                // "-5" gets past Value, having one dash, and is refused by n >= 0; a number too
                // large for an int fails TryParse and gives the same error.
                return int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0
                    ? n
                    : throw new ArgumentException($"{a} needs a whole number, got '{v}'");
            }

            // Matching is case-sensitive. --bench looks ahead itself instead of calling Value
            // because its case is optional: "--bench ui" consumes "ui", while "--bench --seed 3"
            // leaves the case null. --scale 0 is raised to 1 rather than refused.
            c = a switch
            {
                "--data-dir" => c with { DataDir = Value() },
                "--headless" => c with { Headless = true },
                "--fixed-step" => c with { FixedStep = true },
                "--scene" => c with { Scene = Value() },
                "--frames" => c with { Frames = Int() },
                "--input" => c with { InputScript = Value() },
                "--screenshot" => c with { Screenshot = Value() },
                "--remote-config" => c with { RemoteConfig = Value() },
                "--ads" => c with { Ads = AdsMode(Value()) },
                "--placeholder-ads" => c with { PlaceholderAds = true },
                "--bench" => c with
                {
                    Bench = true,
                    BenchCase = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null,
                },
                "--seed" => c with { Seed = Int() },
                "--scale" => c with { Scale = Math.Max(1, Int()) },
                "--set" => c with { Extra = [.. c.Extra, Setting(Value())] },
                "--help" or "-h" => c with { Help = true },
                _ => throw new ArgumentException($"unknown argument '{a}'"),
            };
        }

        return c;
    }

    private static string AdsMode(string v) =>
        v is "fill" or "nofill" or "error" ? v : throw new ArgumentException($"--ads takes fill, nofill or error, got '{v}'");

    private static KeyValuePair<string, string> Setting(string v)
    {
        var eq = v.IndexOf('=', StringComparison.Ordinal);
        // Splits at the first '=' only, so "a=b=c" gives the name "a" and the value "b=c".
        // Requiring eq > 0 refuses both a missing '=' (-1) and an empty name (0), but "a=" passes
        // with an empty value.
        return eq > 0 ? new(v[..eq], v[(eq + 1)..]) : throw new ArgumentException($"--set takes NAME=VALUE, got '{v}'");
    }

    /// <summary>The settings other layers read by name.</summary>
    public Dictionary<string, string> Settings()
    {
        var s = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, value) in Extra)
        {
            // Assigning through the indexer lets the last of several equal names win, where Add
            // would throw.
            s[name] = value;
        }

        if (RemoteConfig is not null)
        {
            // Made absolute against the current directory now, so the reader needs no knowledge of
            // where the program was started.
            s["remote-config"] = Path.GetFullPath(RemoteConfig);
        }

        if (Ads is not null)
        {
            s["ads"] = Ads;
        }

        if (PlaceholderAds)
        {
            // Written only when the flag was given, so without it a --set of this name stands.
            s[Game.Monetization.API.PlaceholderAdsSetting] = "1";
        }

        if (InputScript is not null)
        {
            s["input"] = Path.GetFullPath(InputScript);
        }

        return s;
    }
}
