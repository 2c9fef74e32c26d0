/*
 * Checks that a new GameTestHost runs the registered static resets and starts with no saved prefs,
 * by changing a counter and a pref under one host and reading both under the next.
 */
using Game.Core;

namespace Game.Tests;

[Collection("GameScenes")]
public class HostIsolationTests
{
    private static int counter;

    static HostIsolationTests() => StaticState.Register(() => counter = 0);

    [Fact]
    public void Every_test_host_starts_with_reset_statics_and_an_empty_data_folder()
    {
        using (var first = new GameTestHost())
        {
            counter = 5;
            first.Host.Prefs.SetInt("k", 1);
            first.Host.RunFrame(0.016f);
            Assert.True(File.Exists(Path.Combine(first.DataDir, "prefs.db")));
        }

        using var second = new GameTestHost();
        Assert.Equal(0, counter);
        Assert.False(second.Host.Prefs.HasKey("k"));
    }
}
