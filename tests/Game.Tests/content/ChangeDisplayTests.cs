/*
 * Checks how a target switches between its looks when a part is dropped on it. A part carries a
 * name, the target compares it with the names of its child looks, and the result shows in alpha,
 * active state, the change event and the sounds started. NewHost builds the world, Target and
 * PartNamed build the two sides, and one Step runs before the change. Targets can also be chained
 * through Association, which the later tests follow from one target to the next.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class ChangeDisplayTests
{
    static readonly string[] Looks = { "wingA", "wingB", "wingC" };

    /// <summary>
    /// The log and sound lists outlive a single test, so both are emptied here. Audio is cleared
    /// last, after the set-up, so that Played counts only what the test itself starts.
    /// </summary>
    static HeadlessHost NewHost()
    {
        Debug.ToConsole = false;
        Debug.ClearLines();
        var host = new HeadlessHost();
        SoundKit.RegisterAll();
        Ui.MainCamera();
        Audio.Clear();
        return host;
    }

    /// <summary>A target under a canvas with a trigger and three looks; wingC starts inactive.</summary>
    static ChangeDisplayManager Target(string name, Transform parent)
    {
        var slot = Ui.Rect(name, parent);
        slot.gameObject.AddComponent<TriggerActivation>();
        foreach (var n in Looks) Ui.Rect(n, slot).gameObject.SetActive(n != "wingC");
        // The manager is added last, when the trigger and all three looks are already in place.
        return slot.gameObject.AddComponent<ChangeDisplayManager>();
    }

    /// <summary>
    /// The object is called "part" whatever the argument, so a match can only come from valueName.
    /// </summary>
    static GameObject PartNamed(string valueName)
    {
        var go = new GameObject("part");
        go.AddComponent<GameObjectInfo>().valueName = valueName;
        return go;
    }

    /// <summary>
    /// Adds a CanvasGroup where there is none, so it must not be used to find out whether a look
    /// was ever faded.
    /// </summary>
    static float Alpha(Transform look) => look.GetOrAddComponent<CanvasGroup>().alpha;

    static int Played(string sound) => Audio.StartedSounds.Count(s => s == sound);

    [Theory]
    [InlineData("wingB", "wingA")]
    [InlineData("wingC", "wingA")]           // the inactive look is switched on; wingA stays on beneath it
    [InlineData("nose", "wingA")]            // no such look: all fade out and keep their state
    public void A_dropped_part_shows_the_look_named_like_it_and_fades_the_others(string part, string firstActive)
    {
        var host = NewHost();
        var target = Target("slot", Ui.Canvas("Canvas").transform);
        int changes = 0;
        target.changeDisplayEvent.AddListener(() => changes++);
        host.Step();

        // The drop goes through the trigger, which shows that the target listens to it. No Step
        // follows, so the checks below need the change to be complete when Activation returns.
        target.Get<TriggerActivation>().Activation(Vector3.zero, PartNamed(part));

        Assert.Equal(1, changes);
        // Fading leaves a look active. After wingB is chosen, wingA has alpha 0 but is still the
        // first active child, so its name is returned.
        Assert.Equal(firstActive, target.GetActiveName());
        foreach (Transform look in target.content)
        {
            bool chosen = look.name == part;
            Assert.Equal(chosen ? 1 : 0, Alpha(look));
            // Only wingC starts inactive, so it is the one look whose state depends on being
            // chosen.
            Assert.Equal(chosen || look.name != "wingC", look.gameObject.activeSelf);
        }
        // The event is raised even for "nose", which matches no look, but the sound is played only
        // for a match.
        Assert.Equal(Looks.Contains(part) ? 1 : 0, Played("换装小件"));
    }

    [Fact]
    public void A_part_without_info_raises_the_change_and_changes_no_look()
    {
        var host = NewHost();
        var target = Target("slot", Ui.Canvas("Canvas").transform);
        int changes = 0;
        target.changeDisplayEvent.AddListener(() => changes++);
        host.Step();

        target.ChangeDisplay(new GameObject("plain"));

        Assert.Equal(1, changes);
        // Looks for the component directly, since Alpha would create the very group whose absence
        // is being checked.
        Assert.All(target.content.Cast<Transform>(), l => Assert.Null(l.GetComponent<CanvasGroup>()));
    }

    [Fact]
    public void A_chain_follows_the_change_silently_and_ChangeDisplayWithName_switches_the_others_off()
    {
        var host = NewHost();
        var canvas = Ui.Canvas("Canvas").transform;
        var first = Target("slot", canvas);
        var second = Target("shadow", canvas);
        first.Association = second;
        host.Step();

        // Only the first target is told; the second must follow through Association, with the same
        // fades and wingA still active.
        first.ChangeDisplay(PartNamed("wingB"));
        Assert.Equal("wingA", second.GetActiveName());
        Assert.Equal(1, Alpha(second.content.Child("wingB")));
        Assert.Equal(0, Alpha(second.content.Child("wingA")));
        Assert.Equal(1, Played("换装小件"));                     // the effect and its sound on the first only

        first.ChangeDisplayWithName("wingC", false);
        foreach (var t in new[] { first, second })
            Assert.Equal(new[] { false, false, true }, t.content.Cast<Transform>().Select(l => l.gameObject.activeSelf));
        Assert.Equal(1, Played("换装小件"));
    }

    [Fact]
    public void A_chain_that_comes_back_to_a_target_changes_each_target_once()
    {
        var host = NewHost();
        var canvas = Ui.Canvas("Canvas").transform;
        var a = Target("a", canvas);
        var b = Target("b", canvas);
        a.Association = b;
        b.Association = a;
        int changesA = 0, changesB = 0;
        a.changeDisplayEvent.AddListener(() => changesA++);
        b.changeDisplayEvent.AddListener(() => changesB++);
        host.Step();

        // The change starts at b, goes on to a, and a points back to b. It has to stop there with
        // a warning; following the link again would never end.
        b.ChangeDisplay(PartNamed("wingB"));

        Assert.Equal((1, 1), (changesA, changesB));
        Assert.Equal(1, Alpha(a.content.Child("wingB")));
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Warning);
    }

    /// <summary>
    /// Records the object it was played on. The template's field stays null, so a value found on
    /// the copy proves that Play ran on the copy.
    /// </summary>
    public class RecordingEffect : DIYParticle
    {
        public GameObject played;
        public override void Play(GameObject target) => played = target;
    }

    [Fact]
    public void A_custom_effect_is_copied_under_the_root_at_the_look_and_played_on_it()
    {
        var host = NewHost();
        var canvas = Ui.Canvas("Canvas").transform;
        var target = Target("slot", canvas);
        var look = target.content.Child("wingB");
        // Moved off centre, so that the copy matches the look's position only if it was really
        // placed there.
        look.localPosition = new Vector3(120, 40, 0);
        // The template has no parent, so the "Sparkle" found under the canvas below must be the
        // copy, which keeps the template's name.
        var template = new GameObject("Sparkle").AddComponent<RecordingEffect>();
        template.gameObject.SetActive(false);
        target.dIYParticlePrefab = template;
        host.Step();

        target.ChangeDisplay(PartNamed("wingB"));

        var copy = canvas.Child("Sparkle").Get<RecordingEffect>();
        Assert.Same(look.gameObject, copy.played);
        Assert.Equal(look.position.x, copy.transform.position.x, 4);
        Assert.Equal(look.position.y, copy.transform.position.y, 4);
        Assert.Equal(1, Played(ChangeDisplayManager.ChangeSound));
        // A target with its own effect plays ChangeSound in place of the sound the other tests
        // count.
        Assert.Equal(0, Played("换装小件"));
    }
}
