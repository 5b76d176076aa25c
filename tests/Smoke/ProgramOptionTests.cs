/*
 * Runs the built desktop program as a child process and checks its exit code and printed lines.
 * Exit code 2 means that an argument was refused, 1 that the run got as far as the window and
 * failed there, and 0 that help was printed. Taking the display away makes 1 a sure sign that the
 * options before it were accepted.
 */
using Xunit;

namespace Hangar.Smoke.Tests;

/// <summary>The desktop program's answers to its options and to a machine it cannot open a window on; no window opens.</summary>
public class ProgramOptionTests
{
    /// <summary>
    /// Reaching this limit kills the child's process tree and fails the test.
    /// </summary>
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    /// <summary>No display at all: a run that gets as far as the window ends there.</summary>
    static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    /// <summary>
    /// Standard output and standard error arrive merged, so a line may come from either.
    /// </summary>
    static string[] Lines(DesktopProgram.Result r) => r.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// Each first value is the start of the expected message; the rest are the arguments. In the
    /// last row a valid --frames 5 comes first, and the error must still name --data.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames takes a whole number above 0, not 'ten'", "--frames", "ten")]
    [InlineData("--frames takes a whole number above 0, not '0'", "--frames", "0")]
    [InlineData("unknown scene 'NoSuchScene'", "--scene", "NoSuchScene")]
    [InlineData("unknown channel 'All'", "--channel", "All")]
    [InlineData("unknown publisher 'Nobody'", "--publisher", "Nobody")]
    [InlineData("--data needs a value", "--frames", "5", "--data")]
    public void A_wrong_argument_is_named(string said, params string[] args)
    {
        var r = DesktopProgram.RunDotnet(args, Timeout, NoDisplay);
        // The exit code is checked first so that a failure shows the whole output, before
        // Lines(r)[0] could fail on an empty one.
        Assert.True(r.ExitCode == 2, $"exit code {r.ExitCode}:\n{r.Output}");
        Assert.StartsWith(said, Lines(r)[0]);
    }

    /// <summary>
    /// The last row shows that help wins after other valid options too: without it, this run would
    /// go on to the window and exit with 1.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames", "5", "--help")]
    public void Help_prints_the_usage_and_succeeds(params string[] args)
    {
        var r = DesktopProgram.RunDotnet(args, Timeout, NoDisplay);
        Assert.True(r.ExitCode == 0, $"exit code {r.ExitCode}:\n{r.Output}");
        var line = Assert.Single(Lines(r));
        Assert.StartsWith("usage: Hangar", line);
        Assert.Contains("--scene NAME", line);
    }

    [Theory]
    [InlineData("map")]
    [InlineData("ZHIJIAN")]
    [InlineData("workshoppractice")]
    public void Scene_names_are_taken_in_any_case(string scene)
    {
        // Past the scene check the run goes on to the window, which this machine state refuses.
        var r = DesktopProgram.RunDotnet(new[] { "--scene", scene, "--frames", "1" }, Timeout, NoDisplay);
        Assert.True(r.ExitCode == 1, $"exit code {r.ExitCode}:\n{r.Output}");
        Assert.DoesNotContain("unknown scene", r.Output);
        Assert.Contains("[error] The window could not be opened: no X display", r.Output);
    }

    /// <summary>
    /// In each row "file" is a regular file standing where a folder is needed. The message must
    /// name that file itself, even for file/deeper/shot.png, where the direct parent does not exist
    /// either. Exit code 2 shows that the path is refused before the window is tried.
    /// </summary>
    [Theory]
    [InlineData("--screenshot", "file/shot.png")]
    [InlineData("--screenshot", "file/deeper/shot.png")]
    [InlineData("--data", "file")]
    [InlineData("--data", "file/progress")]
    public void A_path_through_a_file_is_one_clear_error(string option, string under)
    {
        var dir = Directory.CreateTempSubdirectory("hangar-smoke-");
        try
        {
            var file = Path.Combine(dir.FullName, "file");
            File.WriteAllText(file, "not a folder");
            var r = DesktopProgram.RunDotnet(new[] { option, Path.Combine(dir.FullName, under), "--frames", "1" }, Timeout, NoDisplay);

            Assert.True(r.ExitCode == 2, $"exit code {r.ExitCode}:\n{r.Output}");
            var line = Assert.Single(Lines(r));
            Assert.StartsWith(option + ": ", line);
            Assert.EndsWith($"'{file}' is a file, not a folder", line);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void Progress_is_kept_under_XDG_DATA_HOME()
    {
        var dir = Directory.CreateTempSubdirectory("hangar-smoke-");
        try
        {
            // Copies NoDisplay, which the other tests share, instead of adding to it. No --data is
            // given, so the program picks the folder itself.
            var env = new Dictionary<string, string?>(NoDisplay) { ["XDG_DATA_HOME"] = dir.FullName };
            var r = DesktopProgram.RunDotnet(new[] { "--frames", "1" }, Timeout, env);

            // Exit code 1 comes from the missing display; the progress folder has to exist by
            // then.
            Assert.True(r.ExitCode == 1, $"exit code {r.ExitCode}:\n{r.Output}");
            Assert.True(Directory.Exists(Path.Combine(dir.FullName, "Hangar")), r.Output);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_display_without_an_X_server_is_one_clear_error_not_a_crash()
    {
        // Looks for a display number with neither a socket nor a lock file, so that no running X
        // server owns it.
        int n = 4000;
        while (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock")) n++;
        var r = DesktopProgram.RunDotnet(new[] { "--frames", "1" }, Timeout, new Dictionary<string, string?> { ["DISPLAY"] = $":{n}" });

        Assert.True(r.ExitCode == 1, $"exit code {r.ExitCode}:\n{r.Output}");
        // Other lines may be printed, but just one may start with [error].
        var error = Assert.Single(Lines(r), l => l.StartsWith("[error]"));
        Assert.Equal($"[error] The window could not be opened: no X server answers on display ':{n}' (from DISPLAY)", error);
    }
}
