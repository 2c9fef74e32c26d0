/*
 * Runs the game's Program.Main inside the test process against data folders it cannot use, and
 * against a log path it cannot open, then checks the exit code, the console text and the data left
 * on disk. Run swaps the console writers around the call, and RunWithXdg wraps Run to set one
 * environment variable for as long as the call lasts. Both change process-wide state and restore
 * it in a finally block, so one run has to end before the next begins. The read-only case depends
 * on MakeReadOnly, whose effect Dispose undoes before it deletes the temp folder.
 */
using System.Diagnostics;

namespace Game.Desktop.Tests;

/// <summary>Data-folder reader: a folder the game cannot use ends the start with one line and exit code 2; stored progress stays.</summary>
public sealed class DataFolderRunTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("emberblade-folder-").FullName;
    /// <summary>
    /// Holds only the folders on which chattr +i succeeded, so Dispose does not run chattr for the
    /// others.
    /// </summary>
    private readonly List<string> immutable = [];

    public void Dispose()
    {
        // An immutable folder cannot be removed, so the flag has to go before the recursive
        // delete.
        foreach (var path in immutable)
        {
            Chattr("-i", path);
        }

        Directory.Delete(dir, true);
    }

    // {0} is the test's temp folder; "file" in it is a plain file, "ro" a folder no one may write in.
    [Theory]
    [InlineData("--data-dir", "{0}/file", "cannot use the data folder {0}/file: it is a file, not a folder")]
    [InlineData("--data-dir", "{0}/file/sub", "cannot use the data folder {0}/file/sub: {0}/file is a file, not a folder")]
    [InlineData("XDG_DATA_HOME", "{0}/file", "cannot use the data folder {0}/file/Emberblade: {0}/file is a file, not a folder")]
    [InlineData("--data-dir", "{0}/ro", "cannot use the data folder {0}/ro: no file can be written in it (")]
    public void A_folder_that_cannot_hold_the_game_ends_with_one_line_and_exit_code_two(string how, string where, string message)
    {
        File.WriteAllText(Path.Combine(dir, "file"), "keep");
        var ro = Path.Combine(dir, "ro");
        Directory.CreateDirectory(ro);
        // Where the folder stays writable, as on Windows, the case returns here with nothing
        // asserted.
        if (where.EndsWith("/ro", StringComparison.Ordinal) && !MakeReadOnly(ro))
        {
            return;
        }

        var target = string.Format(System.Globalization.CultureInfo.InvariantCulture, where, dir);
        // The XDG case passes no --data-dir, so the folder comes from the variable; its expected
        // message shows Emberblade appended to that path.
        var (code, output, errors) = how == "XDG_DATA_HOME"
            ? RunWithXdg(target, ["--headless", "--frames", "5"])
            : Run(["--headless", "--data-dir", target, "--frames", "5"]);

        Assert.Equal(2, code);
        // Single also demands exactly one error line. Only its start is compared, because the
        // read-only message goes on after the bracket with a reason that is not spelled out here.
        Assert.StartsWith(string.Format(System.Globalization.CultureInfo.InvariantCulture, message, dir), errors.Single(), StringComparison.Ordinal);
        // Lines of a .NET stack trace begin with this text, so finding it would mean an exception
        // was dumped to the user.
        Assert.DoesNotContain("   at ", output + string.Join("\n", errors), StringComparison.Ordinal);
        Assert.Equal("keep", File.ReadAllText(Path.Combine(dir, "file")));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_the_log_on_the_console_and_the_progress_as_it_was()
    {
        var data = Path.Combine(dir, "data");
        // A folder takes the log file's name, so opening it as a file fails for root as well, with
        // no need for permissions.
        Directory.CreateDirectory(Path.Combine(data, "game.log"));
        // Closed before the run, so the test and the game do not hold prefs.db open together.
        using (var prefs = PreferenceStore.Open(Path.Combine(data, "prefs.db"), _ => { }))
        {
            prefs.SetInt("LevelUnlocked", 5);
        }

        var (code, output, errors) = Run(["--headless", "--data-dir", data, "--frames", "30", "--seed", "1"]);

        Assert.Equal(0, code);
        Assert.Contains($"cannot open the log file {data}/game.log (", output, StringComparison.Ordinal);
        Assert.Contains("logging to the console only", output, StringComparison.Ordinal);
        Assert.Empty(errors);
        using var reopened = PreferenceStore.Open(Path.Combine(data, "prefs.db"), _ => { });
        Assert.Equal(5, reopened.GetInt("LevelUnlocked"));
    }

    private static (int Code, string Output, List<string> Errors) Run(string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var (oldOut, oldError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            var code = Program.Main(args);
            // Empty entries are dropped, so the newline that ends a message adds no extra line,
            // and a silent run gives an empty list.
            return (code, output.ToString(), [.. errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)]);
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }
    }

    private static (int Code, string Output, List<string> Errors) RunWithXdg(string xdg, string[] args)
    {
        // Null when the variable was not set; passing null back in the finally block removes it
        // again.
        var old = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        try
        {
            return Run(args);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", old);
        }
    }

    /// <summary>A folder no file can be made in: by its mode, or, for root (whom modes do not stop), as immutable.</summary>
    private bool MakeReadOnly(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return false;
        }

        // Read and execute without write lets the owner list and enter the folder but not create
        // entries in it.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (Chattr("+i", folder))
        {
            immutable.Add(folder);
        }

        // The probe file decides the result, not the two steps above: if it can be written the
        // answer is false, even though the mode was changed. An exception other than the access
        // one goes on to fail the test.
        try
        {
            File.WriteAllText(Path.Combine(folder, "probe"), "x");
            File.Delete(Path.Combine(folder, "probe"));
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static bool Chattr(string flag, string path)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true, UseShellExecute = false })!;
            p.WaitForExit(5000);
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
