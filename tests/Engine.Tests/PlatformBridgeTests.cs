/*
 * Checks the bridge that carries messages into game objects and calls out to a platform plug-in. A
 * test builds a world with NewHost, posts through PlatformBridge, steps frames and compares the
 * log that BridgeReceiver wrote. The log lines begin with the frame number, so a single list shows
 * which callbacks ran, in what order and in which frame. The log and the main thread's id belong
 * to the current world, so NewHost creates the host before it touches either.
 */
using Xunit;

namespace Hangar.Engine.Tests;

public class BridgeReceiver : MonoBehaviour
{
    /// <summary>What the current world's receivers got, and the thread its test runs on (tests run side by side).</summary>
    public static List<string> Got => got.Value ??= new();
    static readonly WorldLocal<List<string>> got = new();
    /// <summary>
    /// Returned by reference so that NewHost can assign the id which OnAnswer later compares with
    /// its own thread.
    /// </summary>
    public static ref int MainThread => ref mainThread.Value;
    static readonly WorldRecord<int> mainThread = new();
    public void OnAnswer(string text) => Got.Add($"{Time.frameCount}:OnAnswer:{text}:{(Environment.CurrentManagedThreadId == MainThread ? "main" : "other")}");
    public void NoText() => Got.Add($"{Time.frameCount}:NoText");
    /// <summary>
    /// Left out of the names NewHost allows, so a Secret line in the log would mean that a message
    /// got past the whitelist.
    /// </summary>
    public void Secret(string text) => Got.Add($"{Time.frameCount}:Secret:{text}");
    /// <summary>
    /// Posts while a delivery is running; the frame number on the resulting OnAnswer line tells
    /// when that inner message was delivered.
    /// </summary>
    public void Again(string text) { Got.Add($"{Time.frameCount}:Again:{text}"); PlatformBridge.Post("Receiver", "OnAnswer", "from inside"); }
    /// <summary>
    /// Marks the point in each frame where updates run, so a test can see that messages came before
    /// it.
    /// </summary>
    protected override void Update() => Got.Add($"{Time.frameCount}:Update");
}

public class PlatformBridgeTests
{
    /// <summary>
    /// Steps one frame so that the receiver is up and running, then clears the log; a leftover
    /// Update line would break the tests that compare the whole list.
    /// </summary>
    static HeadlessHost NewHost()
    {
        Debug.ToConsole = false;
        foreach (var m in new[] { "OnAnswer", "NoText", "Again" }) PlatformBridge.AllowCallback(m);
        var host = new HeadlessHost();
        BridgeReceiver.MainThread = Environment.CurrentManagedThreadId;
        new GameObject("Receiver").AddComponent<BridgeReceiver>();
        host.Step();
        BridgeReceiver.Got.Clear();
        return host;
    }

    [Fact]
    public void Messages_arrive_at_the_start_of_the_next_frame_on_the_main_thread()
    {
        var host = NewHost();
        PlatformBridge.Post("Receiver", "OnAnswer", "one");
        // Join ends the thread before the frame is stepped, so this post surely comes second and
        // the expected order is fixed.
        var t = new Thread(() => PlatformBridge.Post("Receiver", "NoText", "ignored"));
        t.Start(); t.Join();
        Assert.Empty(BridgeReceiver.Got);

        host.Step();
        int f = Time.frameCount;
        // Posting order holds across threads, and both messages come before Update. NoText takes
        // no parameter, so the text "ignored" turns up nowhere.
        Assert.Equal(new[] { $"{f}:OnAnswer:one:main", $"{f}:NoText", $"{f}:Update" }, BridgeReceiver.Got);
        Assert.Equal(0, PlatformBridge.PendingCount);
    }

    [Fact]
    public void A_message_posted_while_delivering_waits_for_the_following_frame()
    {
        var host = NewHost();
        // In frame f, Again logs and posts OnAnswer; that message is logged in f + 1. Delivered in
        // the same pass, it would carry f and stand before the first Update.
        PlatformBridge.Post("Receiver", "Again", "x");
        host.Step();
        int f = Time.frameCount;
        host.Step();
        Assert.Equal(new[] { $"{f}:Again:x", $"{f}:Update", $"{f + 1}:OnAnswer:from inside:main", $"{f + 1}:Update" }, BridgeReceiver.Got);
    }

    /// <summary>
    /// Two rows fail on the method name, two on the object. "Hidden" exists and has a receiver but
    /// is inactive, so it is reported just like an object that does not exist.
    /// </summary>
    [Theory]
    [InlineData("Receiver", "Secret", "not an allowed callback")]
    [InlineData("Receiver", "Destroy", "not an allowed callback")]
    [InlineData("Nobody", "OnAnswer", "no active object \"Nobody\"")]
    [InlineData("Hidden", "OnAnswer", "no active object \"Hidden\"")]
    public void Messages_off_the_whitelist_or_without_an_active_object_are_logged_and_dropped(string obj, string method, string logged)
    {
        var host = NewHost();
        var hidden = new GameObject("Hidden");
        hidden.AddComponent<BridgeReceiver>();
        hidden.SetActive(false);
        PlatformBridge.Post(obj, method, "t");
        host.Step();
        Assert.DoesNotContain(BridgeReceiver.Got, g => g.Contains(":Secret") || g.Contains(":OnAnswer"));
        Assert.True(Debug.Contains(logged));
        Assert.Equal(0, PlatformBridge.PendingCount);
        // A second frame shows that the message was dropped, not kept for another try.
        host.Step();
        Assert.DoesNotContain(BridgeReceiver.Got, g => g.Contains(":OnAnswer"));
    }

    [Fact]
    public void Delayed_posts_count_real_time_whatever_the_time_scale()
    {
        var host = NewHost();
        // At this scale a real second is a millionth of a game second, so a delay counted in game
        // time would not come due within the test.
        Time.timeScale = 0.000001f;
        PlatformBridge.PostAfter(1f, "Receiver", "OnAnswer", "late");
        bool ran = false;
        PlatformBridge.RunOnMainThread(() => ran = true, 0.5f);
        // The real time adds up to 0.45 s, 0.55 s and 1.05 s: before both delays, between 0.5 and
        // 1, then past both.
        host.RunRealSeconds(0.45f);
        Assert.False(ran);
        host.RunRealSeconds(0.1f);
        Assert.True(ran);
        Assert.DoesNotContain(BridgeReceiver.Got, g => g.Contains("late"));
        host.RunRealSeconds(0.5f);
        Assert.Contains(BridgeReceiver.Got, g => g.Contains("OnAnswer:late"));
    }

    /// <summary>
    /// Fails in each kind of call, to show that the bridge logs the exception and returns a default
    /// instead of passing it on to the caller.
    /// </summary>
    sealed class Throwing : IPlatformPlugin
    {
        public void Call(string c, string m, string? a) => throw new InvalidOperationException("boom");
        public string CallText(string c, string m, string? a) => throw new InvalidOperationException("boom");
        public bool CallBool(string c, string m, string? a) => throw new InvalidOperationException("boom");
        public int CallInt(string c, string m, string? a) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Calls_go_to_the_installed_plugin_and_a_new_world_puts_the_null_plugin_back()
    {
        NewHost();
        Assert.Equal("", PlatformBridge.CallText("a.B", "Name"));
        Assert.True(Debug.Contains("no plug-in for a.B.Name()"));

        // Besides fixed return values, the recorder answers "Ask" by posting a message to the
        // receiver. No frame is stepped in this test, so that answer stays in the queue.
        var rec = RecordingPlugin.Install().Returns("Name", "desk").Returns("Ready", true).Returns("Count", 3)
            .AnswerWith("Ask", "Receiver", "OnAnswer", "answer");
        PlatformBridge.Call("a.B", "Ask", "q");
        Assert.Equal("desk", PlatformBridge.CallText("a.B", "Name"));
        Assert.True(PlatformBridge.CallBool("a.B", "Ready"));
        Assert.Equal(3, PlatformBridge.CallInt("a.B", "Count"));
        Assert.Equal(new PlatformCall("a.B", "Ask", "q"), rec.Calls[0]);
        Assert.Equal(new[] { "Ask", "Name", "Ready", "Count" }, rec.Methods);

        PlatformBridge.Install(new Throwing());
        // 0 and not the 3 set above: the new plug-in replaced the recorder, and its exception
        // became the default value.
        Assert.Equal(0, PlatformBridge.CallInt("a.B", "Count"));
        PlatformBridge.Call("a.B", "Ask");
        Assert.True(Debug.Contains("a.B.Ask() failed: InvalidOperationException: boom"));

        // The one message is the recorder's answer to "Ask". The next world starts without it and
        // without the throwing plug-in.
        Assert.Equal(1, PlatformBridge.PendingCount);
        new HeadlessHost();
        Assert.Same(NullPlatformPlugin.Instance, PlatformBridge.Plugin);
        Assert.Equal(0, PlatformBridge.PendingCount);
    }
}
