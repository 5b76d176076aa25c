using Xunit;

namespace Hangar.Smoke.Tests;

/// <summary>The set-up scripts: the play script run as a user would from a folder of their own, and the packages they install.</summary>
public class ScriptTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(5);

    static DesktopProgram.Result Bash(string script) =>
        DesktopProgram.Run("bash", new[] { "-c", ". scripts/packages.sh; " + script }, Timeout, folder: DesktopProgram.RepositoryFolder);

    [Fact]
    public void The_play_packages_bring_the_sound_libraries_the_window_loads()
    {
        // The ALSA and PulseAudio client libraries, by the names the window's audio opens them.
        var r = Bash("""
            for lib in libasound.so.2 libpulse.so.0; do
                pkg=$(dpkg -S "*/$lib" 2>/dev/null | head -1 | cut -d: -f1)
                [ -n "$pkg" ] || { echo "$lib is not installed (./test.sh installs the packages)"; continue; }
                names="$pkg $(dpkg-query -W -f='${Provides}' "$pkg" | sed -e 's/ ([^)]*)//g' -e 's/,/ /g')"
                found=
                for n in $names; do case " $PLAY_PACKAGES " in *" $n "*) found=1 ;; esac; done
                [ -n "$found" ] || echo "$lib comes with $pkg, which the play packages do not name"
            done
            """);
        Assert.True(r.ExitCode == 0 && r.Output.Trim() == "", r.Output);
    }

    [Fact]
    public void Relative_paths_are_taken_from_the_folder_it_is_run_in()
    {
        var repo = DesktopProgram.RepositoryFolder;
        // Installed, the script's package step does nothing (./test.sh installs them).
        var missing = Bash("command -v dpkg-query >/dev/null || exit 0; have=$(installed_names); " +
            "for p in $PLAY_PACKAGES; do grep -qxF $p <<<\"$have\" || echo $p; done");
        Assert.True(missing.Output.Trim() == "", $"play packages missing (./test.sh installs them): {missing.Output}");

        var dir = Directory.CreateTempSubdirectory("hangar-smoke-");
        var strays = new[] { "progress", "shots" }.Select(n => Path.Combine(repo, n)).Where(p => !Directory.Exists(p)).ToArray();
        try
        {
            // Without a display the run ends at the window, after the paths were made. The build's own temporary
            // folders go into this test's folder, and no build server outlives the run.
            var tmp = Directory.CreateDirectory(Path.Combine(dir.FullName, "tmp")).FullName;
            var env = new Dictionary<string, string?>
            {
                ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null,
                ["TMPDIR"] = tmp, ["MSBUILDDISABLENODEREUSE"] = "1", ["UseSharedCompilation"] = "false",
            };
            var r = DesktopProgram.Run("bash", new[] { Path.Combine(repo, "play.sh"), "--data", "progress", "--screenshot", "shots/frame.png", "--frames", "1" },
                Timeout, env, folder: dir.FullName);

            Assert.True(r.ExitCode == 1, $"exit code {r.ExitCode}:\n{r.Output}");
            Assert.True(Directory.Exists(Path.Combine(dir.FullName, "progress")), r.Output);
            Assert.True(Directory.Exists(Path.Combine(dir.FullName, "shots")), r.Output);
            Assert.All(strays, p => Assert.False(Directory.Exists(p), $"made in the repository: {p}"));
        }
        finally
        {
            dir.Delete(recursive: true);
            foreach (var p in strays) if (Directory.Exists(p)) Directory.Delete(p, recursive: true);
        }
    }
}
