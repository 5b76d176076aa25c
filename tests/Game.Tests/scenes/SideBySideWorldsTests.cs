/*
 * Runs two headless worlds at once, one thread each, and checks that neither sees the other's
 * state. Each thread goes through Play, which marks its world with its name in the preferences,
 * the log and a kept object, then plays from Start to the map. A shared barrier holds both at the
 * same stages, so their work overlaps. Play returns a Seen record, and the test thread does the
 * comparing once both threads have ended.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class SideBySideWorldsTests
{
    /// <summary>What one world saw of itself, taken on its own thread.</summary>
    sealed record Seen(string Name, bool OwnWorldInForce, bool WorkerInOwnWorld, bool OwnObject, bool OthersObject,
        string Stored, string StoredFile, double Clock, double OwnFrames, bool OwnLine, bool OthersLine, string Scene);

    [Fact]
    public void Two_hosts_on_two_threads_play_the_road_to_the_map_each_in_its_own_world()
    {
        // The two clocks step differently, so a frame of one world counted in the other shows in its clock.
        var worlds = new[] { ("left", 1 / 60f), ("right", 1 / 25f) };
        using var together = new Barrier(worlds.Length);
        var seen = new Seen?[worlds.Length];
        var failed = new Exception?[worlds.Length];
        var threads = worlds.Select((w, i) => new Thread(() =>
        {
            // The index 1 - i picks the other world's name, which works for exactly two worlds.
            try { seen[i] = Play(w.Item1, w.Item2, worlds[1 - i].Item1, together); }
            catch (Exception e)
            {
                failed[i] = e;
                // Without this the other thread would wait at the barrier for a partner that has
                // already stopped.
                together.RemoveParticipant();
            }
        })).ToArray();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) Assert.True(t.Join(TimeSpan.FromMinutes(2)), "a world did not finish");

        // Checked before the records, so that a failed thread reports its own exception and not
        // just a missing record.
        Assert.All(failed, e => Assert.Null(e));
        foreach (var (s, (name, dt)) in seen.Zip(worlds))
        {
            Assert.NotNull(s);
            Assert.Equal(name, s.Name);
            Assert.True(s.OwnWorldInForce, name);
            Assert.True(s.WorkerInOwnWorld, name);
            Assert.True(s.OwnObject, name);
            Assert.False(s.OthersObject, name);
            Assert.Equal(name, s.Stored);
            Assert.Contains($"\"{name}\"", s.StoredFile);
            // Every frame of its own stepped its clock: the tap's two of the default step, the rest of the world's.
            Assert.Equal((s.OwnFrames - 2) * dt + 2 * HeadlessHost.DefaultDt, s.Clock, 3);
            Assert.True(s.OwnLine, name);
            Assert.False(s.OthersLine, name);
            Assert.Equal("Map", s.Scene);
        }
    }

    /// <summary>Starts a world on this thread and plays Start to the map in step with the other thread.</summary>
    static Seen Play(string name, float dt, string other, Barrier together)
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        SceneSetup.RegisterAll();
        RecordingPlugin.Install();
        PlayerPrefs.SetString("side", name);
        Debug.Log("world " + name);
        // Has to outlive the scene loads below, because it is searched for at the very end.
        GameObject.DontDestroyOnLoad(new GameObject("only in " + name));
        // Both worlds have left their marks before either goes on, so a mark that leaked or was
        // overwritten is there to be found.
        together.SignalAndWait();

        host.LoadScene("Start");
        // The world's own dt goes to every call here except the tap, because the clock check
        // counts all frames but the tap's two at that length. For the right world these five
        // frames make 0.2 seconds.
        host.Steps(5, dt);
        together.SignalAndWait();

        host.Tap(HeadlessHost.ScreenOf(Found.Object("StartBtn")));
        host.RunUntil(() => SceneManager.GetActiveScene().name == "Map" && !SceneManager.IsLoading, 20, dt);
        host.RunRealSeconds(1, dt);
        // Neither world reads its results until the other has finished playing too.
        together.SignalAndWait();

        var lines = Debug.Lines.Select(l => l.Text).ToList();
        // The worker check reads the current runtime inside a Task, so it covers code that leaves
        // the world's own thread.
        return new Seen(name,
            OwnWorldInForce: ReferenceEquals(Runtime.Current, host.Runtime),
            WorkerInOwnWorld: ReferenceEquals(Task.Run(() => Runtime.Current).Result, host.Runtime),
            OwnObject: GameObject.Find("only in " + name) != null,
            OthersObject: GameObject.Find("only in " + other) != null,
            Stored: PlayerPrefs.GetString("side"),
            StoredFile: File.ReadAllText(PlayerPrefs.FilePath),
            Clock: Time.unscaledTimeAsDouble,
            OwnFrames: Time.frameCount,
            OwnLine: lines.Contains("world " + name),
            OthersLine: lines.Contains("world " + other),
            Scene: SceneManager.GetActiveScene().name);
    }
}
