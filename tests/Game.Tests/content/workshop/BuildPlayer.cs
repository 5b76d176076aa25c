using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>Plays a build scene with the mouse the way a child would, and notes when things happen.</summary>
sealed class BuildPlayer
{
    public readonly HeadlessHost host;
    /// <summary>Game time of each named moment, in the order they came.</summary>
    public readonly List<(string what, float time)> log = new();
    /// <summary>The frame step of the waits; the pointer always moves a frame of 1/60 s at a time.</summary>
    public float Dt = HeadlessHost.DefaultDt;

    /// <summary>Loads <paramref name="scene"/> on its own, under the desktop plug-in's banner as the window shows it.</summary>
    /// <param name="before">runs in the new world before the scene loads (stored preferences, say)</param>
    public BuildPlayer(string scene, Action? before = null, RuntimeOptions? options = null)
    {
        Debug.ToConsole = false;
        host = new HeadlessHost(options);
        SceneSetup.RegisterAll();
        if (options == null) PlayerPrefs.DeleteAll();
        var ads = DesktopBanner.Up(host);
        before?.Invoke();
        Debug.ClearLines();
        host.LoadScene(scene);
        host.Step();
        // A map keeps the banner away (the loader's hook hides it there; loaded directly, it stays from the start screen).
        if (EngineObject.FindObjectOfType<NoBannerSceneList>() == null) DesktopBanner.AssertShowing(host, ads, scene);
    }

    /// <summary>Plays the build scene that is up in <paramref name="host"/>, however it was reached.</summary>
    public BuildPlayer(HeadlessHost host) => this.host = host;

    public float Now => Time.time;

    /// <summary>The warnings and errors logged so far.</summary>
    public static string[] Complaints() => Debug.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Level + ": " + l.Text).ToArray();

    public void Note(string what) => log.Add((what, Time.time));

    /// <summary>Notes every raise of <paramref name="e"/> under <paramref name="what"/>.</summary>
    public void Watch(SceneEvent e, string what) => e.AddListener(() => Note(what));

    public float TimeOf(string what, int nth = 0) => log.Where(l => l.what == what).Select(l => l.time).ElementAt(nth);

    public void Until(Func<bool> condition, string what, float seconds = 30) =>
        Assert.True(host.RunUntil(condition, seconds, Dt), "timed out waiting for " + what);

    /// <summary>Runs as many frames of <see cref="Dt"/> as <paramref name="framesAt60"/> frames of 1/60 s last.</summary>
    public void Wait(int framesAt60) => host.Steps(Math.Max(1, (int)MathF.Round(framesAt60 * HeadlessHost.DefaultDt / Dt)), Dt);

    static Vector2 S(Transform t) => HeadlessHost.WorldToScreen(t.position);

    /// <summary>How far the held pointer moves in a frame when it carries something, in screen pixels.</summary>
    public float GlideStep = 12;

    /// <summary>Presses at <paramref name="from"/> and moves the held pointer to <paramref name="to"/> in steps of about <see cref="GlideStep"/> pixels.</summary>
    void Glide(Vector2 from, Vector2 to)
    {
        int n = Math.Max(2, (int)((to - from).magnitude / GlideStep));
        host.MoveAlong(Enumerable.Range(1, n).Select(i => Vector2.Lerp(from, to, i / (float)n)));
    }

    /// <summary>
    /// Carries every part of a repeated-drag step onto its spot, one after the other, each taken by a press
    /// <paramref name="grab"/> screen pixels off its middle.
    /// </summary>
    public void FitParts(RepeatedlyDragItemToChange step, Vector2 grab = default)
    {
        Until(() => step.DragItemParent.Get<CanvasGroup>().blocksRaycasts && step.Get<ViewItemDisplay>().isShowing, step.name + " to open");
        Wait(50);
        foreach (Transform slot in step.DragItemParent)
        {
            var item = slot.GetChild(0);
            var follow = item.InChildren<FollowMouse>();
            var spot = follow.targetTriggers[0];
            var from = S(item) + grab;
            host.Press(from);
            Glide(from, S(spot));
            host.MoveAlong(new[] { S(spot) + new Vector2(25, 0), S(spot) - new Vector2(25, 0), S(spot) });
            host.Release();
            Assert.True(spot.Get<ItemFinish>().isFinish, item.name + " did not fit");
            Wait(20);
        }
    }

    /// <summary>Takes a tool from its stand to each of its targets in turn, holding it there while the target reacts.</summary>
    public void UseTool(DragItem tool, float holdSeconds)
    {
        Until(() => tool.isActive && tool.InParent<ViewItemDisplay>().isShowing, tool.name + " to come");
        Wait(50);
        var trigger = tool.Get<ItemActionTrigger>();
        var targets = trigger.targetTrans.ToList();
        var from = S(tool.transform);
        host.Press(from);
        foreach (var target in targets)
        {
            // The pointer holds the tool by its middle; its check point must come to the target.
            var offset = S(trigger.checkPoint) - S(tool.transform);
            Glide(S(tool.transform), S(target) - offset);
            host.RunGameSeconds(holdSeconds, Dt);
        }
        host.Release();
        Wait(30);
        Assert.True(tool.isFinish, tool.name + " did not finish");
    }

    /// <summary>
    /// Drags look <paramref name="index"/> out of a picker's list onto its target (or onto <paramref name="onto"/>, a
    /// target of its chain), then presses the finish button.
    /// </summary>
    public void Decorate(ScrollViewWithDressUpBtn picker, int index = 0, ChangeDisplayManager? onto = null)
    {
        Until(() => picker.Get<ViewItemDisplay>().isShowing, picker.name + " to open");
        host.RunGameSeconds(1.5f, Dt);
        var target = picker.triggerGameObject.Get<ChangeDisplayManager>();
        var item = picker.Get<ScrollViewWithDragCreateBtn>().items[index].transform;
        var from = S(item);
        host.Press(from);
        // Across the list first, so it is judged a pull and not a scroll.
        host.MoveAlong(Enumerable.Range(1, 4).Select(i => from - new Vector2(8 * i, 0)));
        Glide(from - new Vector2(32, 0), S((onto ?? target).transform));
        Wait(3);
        host.Release();
        Wait(5);
        Assert.Equal(1f, target.content.Child(item.name).Get<CanvasGroup>().alpha);
        if (onto != null) Assert.Equal(1f, onto.content.Child(item.name).Get<CanvasGroup>().alpha);
        Until(() => picker.finishBtn.Get<ViewItemDisplay>().isShowing, picker.name + " finish button");
        host.RunGameSeconds(0.8f, Dt);
        host.Tap(S(picker.finishBtn.transform));
        Assert.True(picker.viewIsHide, picker.name + " did not close");
    }

    public void Tap(Component c) => host.Tap(S(c.transform));

    /// <summary>Waits for the level-clear view, presses its button and returns the scene that the loader was asked for.</summary>
    public string NextScene()
    {
        var view = Found.There(VictoryView.Instance);
        Until(() => view.mainView.Get<ViewItemDisplay>().isShowing, "the level-clear view");
        host.RunGameSeconds(1.5f, Dt);
        var loads = Nav.RecordLoads();
        host.Tap(S(view.nextBtn.transform));
        return Assert.Single(loads);
    }
}
