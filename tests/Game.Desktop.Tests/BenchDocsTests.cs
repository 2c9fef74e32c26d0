/*
 * Keeps the documentation in step with the benchmark list: each case name, and "all", must stand
 * in the README's --bench row and in the --bench part of the usage text.
 */
namespace Game.Desktop.Tests;

public class BenchDocsTests
{
    private static string RepoFile(string name)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
        {
            dir = dir.Parent;
        }

        Assert.NotNull(dir);
        return File.ReadAllText(Path.Combine(dir.FullName, name));
    }

    [Fact]
    public void The_readme_and_the_usage_text_name_every_benchmark_case()
    {
        // Single fails the test when the row is missing and also when there are two.
        var readme = RepoFile("README.md").Split('\n').Single(l => l.StartsWith("| `--bench", StringComparison.Ordinal));
        // Cut off at --seed, so a name mentioned elsewhere in the usage does not count.
        var usage = CommandLine.Usage[CommandLine.Usage.IndexOf("--bench", StringComparison.Ordinal)..CommandLine.Usage.IndexOf("--seed", StringComparison.Ordinal)];
        foreach (var name in Benchmarks.Cases.Select(c => c.Name).Append("all"))
        {
            Assert.Contains($"`{name}`", readme, StringComparison.Ordinal);
            Assert.Contains(name, usage, StringComparison.Ordinal);
        }
    }
}
