/*
 * Checks the timing of story scenes: a dialogue advanced by taps, a comic page with a caption, and
 * a slide show. Each scene is put together inside Built, with a CarryRecorder as the target of the
 * finish message, so that a test can count how often and when the end is reported. The tests run
 * game time to just before and just after a due moment and look at what shows. CarryKit supplies
 * the scene, the recorder, the screen point and the sound count.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;
using static Hangar.Game.Tests.CarryKit;

namespace Hangar.Game.Tests;

public class StoryTests
{
    /// <summary>A dialogue panel with two characters, three bubbles and, optionally, a background, set up as the scene editor would.</summary>
    static (HeadlessHost host, PlotDialogueDisplayCreater dialogue, CarryRecorder notes) Dialogue(bool withBackground)
    {
        var (host, canvas) = Scene();
        var notes = new GameObject("Notes").AddComponent<CarryRecorder>();
        var dialogue = Built(host, () =>
        {
            var panel = Ui.Rect("Dialogue", canvas.transform);
            if (withBackground) Ui.Rect("BG_Hangar", panel);
            // The names cover the sorting: "Cloud" counts as a character by its first letter,
            // "title" joins the texts in spite of its lower case, and "Other" belongs to no group.
            Ui.Rect("Char_Pilot", panel, new Vector2(-600, -100));
            Ui.Rect("Cloud", panel, new Vector2(600, -100));
            foreach (var n in new[] { "Text1", "Txt2", "title" }) Ui.Rect(n, panel, new Vector2(0, 200));
            Ui.Rect("Other", panel);
            var d = panel.gameObject.AddComponent<PlotDialogueDisplayCreater>();
            // bgDisplay is set before EditorInit, which sorts the children into the lists and
            // makes the next button. The finish message can be set after it.
            d.bgDisplay = false;
            d.EditorInit();
            d.finMsg = Msg.To(notes.gameObject, nameof(CarryRecorder.Done));
            return d;
        });
        host.Step();
        return (host, dialogue, notes);
    }

    static bool[] Showing(List<ViewItemDisplay> views) => views.Select(v => v.isShowing).ToArray();

    /// <summary>
    /// The same screen point serves every test. In a dialogue the tap reaches the next button
    /// because that lies above the other children.
    /// </summary>
    static void Tap(HeadlessHost host) => host.Tap(S(3, 2));

    [Fact]
    public void Children_are_sorted_by_the_first_letters_of_their_names_and_the_next_button_goes_on_top()
    {
        var (_, d, _) = Dialogue(withBackground: true);
        Assert.Equal(new[] { "Char_Pilot", "Cloud" }, d.characters.Select(c => c.name));
        Assert.Equal(new[] { "Text1", "Txt2", "title" }, d.texts.Select(c => c.name));
        Assert.Equal(new[] { "BG_Hangar" }, d.bgs.Select(c => c.name));
        // The last sibling receives the pointer first, so no bubble or character can take the tap
        // meant for the button.
        Assert.Equal(d.transform.childCount - 1, d.nextBtn.transform.GetSiblingIndex());
        Assert.All(d.characters, c => Assert.Equal(DisplayAnimType.Move, c.displayAnimType));
        Assert.Equal(DisplayAnimType.FadeFast, d.nextBtn.Get<ViewItemDisplay>().displayAnimType);
        // Before Play the panel lets the pointer through, so an idle dialogue does not block what
        // lies beneath it.
        Assert.False(d.Get<CanvasGroup>().blocksRaycasts);
    }

    /// <summary>
    /// The second number is the time from the start of the ending to the finish message: 1.5 s
    /// without a background, and 0.5 s more when there is one.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5f)]
    [InlineData(true, 2f)]
    public void Each_accepted_tap_replaces_the_bubble_and_after_the_third_everything_leaves_and_the_finish_follows(bool withBackground, float finishAfter)
    {
        var (host, d, notes) = Dialogue(withBackground);
        float t0 = Time.time;
        d.Play();
        Assert.True(d.Get<CanvasGroup>().blocksRaycasts);
        Assert.All(d.characters, c => Assert.True(c.isShowing));
        host.RunGameSeconds(0.95f);
        Assert.Equal(new[] { false, false, false }, Showing(d.texts));
        host.RunGameSeconds(0.1f);
        Assert.Equal(new[] { true, false, false }, Showing(d.texts));          // 1 s after Play

        // The first bubble is already up, so the loop starts at 1. A round lasts 1.1 + 0.95 + 0.1
        // = 2.15 s, which puts each tap more than two seconds after the previous one. A shorter
        // wait would have the second tap ignored.
        for (int bubble = 1; bubble < 3; bubble++)
        {
            host.RunGameSeconds(1.1f);
            Tap(host);
            // The old bubble goes within the tap itself and the next one follows a second later,
            // so for that second no bubble shows.
            Assert.Equal(new[] { false, false, false }, Showing(d.texts));
            host.RunGameSeconds(0.95f);
            Assert.False(d.texts[bubble].isShowing);
            host.RunGameSeconds(0.1f);
            Assert.True(d.texts[bubble].isShowing);                             // 1 s after the tap
        }

        host.RunGameSeconds(1.1f);
        Tap(host);
        float tapped = Time.time;
        Assert.True(host.RunUntil(() => d.State == DialogueState.Ending, 2));
        float ended = Time.time;
        Assert.InRange(ended - tapped, 0.98f, 1.02f);                           // the end begins 1 s after the last tap
        host.RunGameSeconds(0.4f);
        Assert.All(d.characters, c => Assert.True(c.isShowing));
        host.RunGameSeconds(0.15f);
        Assert.All(d.characters, c => Assert.False(c.isShowing));              // 0.5 s after the end began
        // The wait is worked out from the moment the ending began, so the frames that earlier runs
        // overshot do not add up. It stops 0.05 s before the message is due.
        host.RunGameSeconds(ended + finishAfter - 0.05f - Time.time);
        Assert.Equal(0, notes.Count("Done"));
        host.RunGameSeconds(0.1f);
        Assert.Equal(1, notes.Count("Done"));
        // The pointer is let through again once the dialogue has finished.
        Assert.False(d.Get<CanvasGroup>().blocksRaycasts);
        Assert.True(Time.time - t0 > 6);
    }

    [Fact]
    public void A_tap_within_a_second_of_an_accepted_one_and_taps_within_two_seconds_of_a_bubble_change_are_ignored()
    {
        var (host, d, _) = Dialogue(withBackground: false);
        d.Play();
        // The bubble came at 1 s, so the taps below fall 0.55 s and then 1.15 s after it. For the
        // first bubble a little over one second is enough.
        host.RunGameSeconds(1.05f);                                             // bubble 1 shows, the first show counted as a tap
        host.RunGameSeconds(0.5f);
        Tap(host);                                                              // 0.55 s after: ignored
        Assert.True(d.texts[0].isShowing);
        host.RunGameSeconds(0.6f);
        Tap(host);                                                              // accepted: bubble 1 goes
        Assert.False(d.texts[0].isShowing);
        host.RunGameSeconds(1.5f);
        Assert.True(d.texts[1].isShowing);
        // The change is counted from the accepted tap and not from the moment the new bubble
        // appears, which was about half a second ago.
        Tap(host);                                                              // 1.5 s after the change: ignored
        Assert.True(d.texts[1].isShowing);
        host.RunGameSeconds(0.6f);
        Tap(host);                                                              // 2.1 s after: accepted
        Assert.False(d.texts[1].isShowing);
    }

    [Fact]
    public void Stopping_a_dialogue_early_drops_its_pending_bubble_and_finishes_once()
    {
        var (host, d, notes) = Dialogue(withBackground: false);
        d.Play();
        host.RunGameSeconds(2.1f);
        // Accepted, as it comes 1.1 s after the first bubble. The stop 0.3 s later falls between
        // the old bubble going and the new one coming.
        Tap(host);                                                              // bubble 2 is due 1 s later
        host.RunGameSeconds(0.3f);
        d.Stop();
        // The second call finds the dialogue finished and sends no second message.
        d.Stop();
        host.RunGameSeconds(5);
        Assert.Equal(new[] { false, false, false }, Showing(d.texts));
        Assert.Equal(1, notes.Count("Done"));
        // A tap after the end neither brings back a bubble nor repeats the finish.
        Tap(host);
        host.RunGameSeconds(3);
        Assert.Equal(1, notes.Count("Done"));
        Assert.Equal(DialogueState.Finished, d.State);
    }

    [Fact]
    public void Closing_a_comic_twice_within_a_second_sends_one_finish_message_a_second_after_the_first_close()
    {
        var (host, canvas) = Scene();
        var notes = new GameObject("Notes").AddComponent<CarryRecorder>();
        var comic = Built(host, () =>
        {
            var page = Ui.Image("Comic", canvas.transform, null);
            var caption = Ui.Rect("Caption", page.transform, new Vector2(0, -400)).gameObject.AddComponent<ViewItemDisplay>();
            var c = page.gameObject.AddComponent<ComicShow>();
            c.wenZiView = caption;
            // EditorInit runs after the caption is assigned, and the page has its ViewItemDisplay
            // afterwards without the test adding one.
            c.EditorInit();
            c.finMsg = Msg.To(notes.gameObject, nameof(CarryRecorder.Done));
            return c;
        });
        host.RunGameSeconds(1);
        comic.Play();
        Assert.True(comic.Get<ViewItemDisplay>().isShowing);
        host.RunGameSeconds(0.45f);
        // The page shows within Play and the caption follows half a second later, between the
        // checks at 0.45 and 0.55 s.
        Assert.False(comic.wenZiView.isShowing);
        host.RunGameSeconds(0.1f);
        Assert.True(comic.wenZiView.isShowing);

        host.RunGameSeconds(0.5f);
        float closed = Time.time;
        Tap(host);
        host.RunGameSeconds(0.4f);
        Tap(host);
        // The second tap makes no click sound, so it is turned away before anything else happens.
        Assert.Equal(1, Count("click_btn"));
        host.RunGameSeconds(closed + 0.95f - Time.time);
        Assert.Equal(0, notes.Count("Done"));
        host.RunGameSeconds(0.1f);
        Assert.Equal(1, notes.Count("Done"));
        Assert.False(comic.Get<ViewItemDisplay>().isShowing);
        // If the second tap had counted, its message would be due 1.4 s after the first close. Two
        // more seconds are long enough to see it.
        host.RunGameSeconds(2);
        Assert.Equal(1, notes.Count("Done"));
    }

    [Fact]
    public void A_comic_closed_before_its_caption_comes_keeps_the_caption_hidden()
    {
        var (host, canvas) = Scene();
        var comic = Built(host, () =>
        {
            var page = Ui.Image("Comic", canvas.transform, null);
            var c = page.gameObject.AddComponent<ComicShow>();
            c.wenZiView = Ui.Rect("Caption", page.transform).gameObject.AddComponent<ViewItemDisplay>();
            c.EditorInit();
            return c;
        });
        host.RunGameSeconds(1.5f);
        comic.Play();
        host.RunGameSeconds(0.2f);
        // Closed at 0.2 s, before the caption is due at 0.5 s. The caption's pending show must be
        // dropped, or it would appear on a page that has gone.
        comic.CloseBtnClick();
        host.RunGameSeconds(2);
        Assert.False(comic.wenZiView.isShowing);
    }

    static (HeadlessHost host, SlideProjector show, CarryRecorder notes) Slides()
    {
        var (host, canvas) = Scene();
        var notes = new GameObject("Notes").AddComponent<CarryRecorder>();
        var show = Built(host, () =>
        {
            // The view is 1000 units wide, yet the slides wait 1920 apart: the spacing follows the
            // screen and not the projector.
            var view = Ui.Rect("Projector", canvas.transform, size: new Vector2(1000, 600));
            var strip = Ui.Rect("Strip", view);
            Ui.Rect("Slide1", strip);
            Ui.Rect("Slide2", strip);
            var caption = Ui.Text("Caption", view, "", 40);
            var s = view.gameObject.AddComponent<SlideProjector>();
            s.content = strip;
            s.messageTxt = caption;
            s.texts = new List<string> { "Wings on!", "Up we go!" };
            // The durations are whole seconds, matched by index to the slides and texts. Each
            // slide takes its duration plus one second: 3 + 1 = 4 s to the second slide and 2 + 1
            // = 3 s to the finish.
            s.durationTimes = new List<int> { 3, 2 };
            s.finMsg = Msg.To(notes.gameObject, nameof(CarryRecorder.Done));
            return s;
        });
        host.Step();
        return (host, show, notes);
    }

    [Fact]
    public void Slides_wait_a_screen_apart_and_the_second_comes_4_s_after_the_first_and_the_finish_3_s_after_the_second()
    {
        var (host, show, notes) = Slides();
        // The first slide starts one screen to the right, not at 0, so it too has to travel in.
        // With slide 0 current the strip therefore stands at -1920.
        Assert.Equal(new[] { 1920f, 3840f }, show.items.Select(i => ((RectTransform)i).anchoredPosition.x));
        var typewriter = show.messageTxt.Get<TypewriterText>();
        show.Play();
        Assert.True(show.Get<ViewItemDisplay>().isShowing);
        host.RunGameSeconds(1.02f);
        Assert.Equal(0, show.currentIndex);                                     // 1 s after Play
        Assert.Equal(1, Count(SlideProjector.ProjectorSound));
        float first = Time.time;
        Assert.Equal("Wings on!", show.messageTxt.text);
        host.RunGameSeconds(1.5f);
        Assert.Equal(-1920, show.content.localPosition.x, 1);
        Assert.True(typewriter.isPlaying);
        // Runs up to 3.95 s after the first slide came, whatever the earlier runs used up. By then
        // the text has been typed out and the second slide is still to come.
        host.RunGameSeconds(first + 3.95f - Time.time);
        Assert.False(typewriter.isPlaying);
        Assert.Equal(0, show.currentIndex);
        host.RunGameSeconds(0.1f);
        Assert.Equal(1, show.currentIndex);
        Assert.Equal("Up we go!", show.messageTxt.text);
        float second = Time.time;
        host.RunGameSeconds(2.9f);
        Assert.Equal(0, notes.Count("Done"));
        host.RunGameSeconds(second + 3.05f - Time.time);
        Assert.Equal(1, notes.Count("Done"));
        Assert.False(show.IsRunning);
        Assert.False(show.Get<ViewItemDisplay>().isShowing);
    }

    [Fact]
    public void A_slide_show_without_slides_finishes_once_a_second_after_it_is_played()
    {
        var (host, canvas) = Scene();
        var notes = new GameObject("Notes").AddComponent<CarryRecorder>();
        var show = Built(host, () =>
        {
            var view = Ui.Rect("Projector", canvas.transform);
            var s = view.gameObject.AddComponent<SlideProjector>();
            // No slides, texts, durations or caption are given, so the path without slides must
            // not depend on them. What remains is the one-second lead-in, followed by the finish.
            s.content = Ui.Rect("Strip", view);
            s.finMsg = Msg.To(notes.gameObject, nameof(CarryRecorder.Done));
            return s;
        });
        host.Step();
        show.Play();
        host.RunGameSeconds(0.9f);
        Assert.Equal(0, notes.Count("Done"));
        host.RunGameSeconds(0.2f);
        Assert.Equal(1, notes.Count("Done"));
        // Three more seconds show that the finish is not sent again.
        host.RunGameSeconds(3);
        Assert.Equal(1, notes.Count("Done"));
    }

    [Fact]
    public void Skipping_a_slide_show_finishes_it_once_and_nothing_of_it_runs_afterwards()
    {
        var (host, show, notes) = Slides();
        show.Play();
        host.RunGameSeconds(2);
        show.Skip();
        // The message is sent within Skip, with no frame in between.
        Assert.Equal(1, notes.Count("Done"));
        var text = show.messageTxt.text;
        // Left alone, the show would bring its second slide 5 s after Play and finish at 8 s. The
        // wait ends at 2 + 8 = 10 s, past both, so anything still pending would show up in the
        // checks.
        host.RunGameSeconds(8);
        Assert.Equal(1, notes.Count("Done"));
        Assert.Equal(0, show.currentIndex);
        Assert.Equal(text, show.messageTxt.text);
        show.Skip();
        Assert.Equal(1, notes.Count("Done"));
    }
}
