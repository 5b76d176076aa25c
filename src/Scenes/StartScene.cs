/*
 * Build makes the start screen in code: the camera and canvas, then scenery, aircraft, title and
 * buttons, and last the music and the ad setup. Canvas children overlap in the order they are
 * created, so moving a line can put the sky or hills over something else. Drift and Hover give the
 * clouds and aircraft endless motion from the position they were created at.
 */
using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>The start screen: sky, hangar, three aircraft, the title and the start and music buttons.</summary>
public static class StartScene
{
    public static void Build()
    {
        Ui.MainCamera(Color.Hex("#8fd3ff"));
        var canvas = Ui.Canvas("Canvas");
        var root = canvas.transform;

        Ui.FillImage("Sky", root, Ui.Art("sky_day"));
        var hills = Ui.Image("Hills", root, Ui.Art("hills"), new Vector2(0, -330), new Vector2(2200, 420));
        // Scenery takes no pointer hits, so it cannot catch a press meant for a button.
        hills.raycastTarget = false;
        Ui.Image("Hangar", root, Ui.Art("hangar"), new Vector2(-640, -250), new Vector2(580, 290)).raycastTarget = false;
        var grass = Ui.Image("Grass", root, Ui.Art("grass"), new Vector2(0, -500), new Vector2(2200, 120));
        grass.raycastTarget = false;

        // The number pairs are distance and seconds: this cloud goes from x -600 to -460 in 7
        // seconds and back. The differing times keep the clouds out of step.
        Drift(Ui.Image("Cloud1", root, Ui.Art("cloud"), new Vector2(-600, 380), new Vector2(300, 170)), 140, 7);
        Drift(Ui.Image("Cloud2", root, Ui.Art("cloud_small"), new Vector2(520, 300), new Vector2(220, 120)), -120, 9);
        Drift(Ui.Image("Cloud3", root, Ui.Art("cloud_small"), new Vector2(150, 450), new Vector2(180, 100)), 90, 11);

        // The jet rises from y 60 to 78 in 1.6 seconds and sinks again.
        Hover(Ui.Image("Jet", root, Ui.Art("jet"), new Vector2(430, 60), new Vector2(420, 210)), 18, 1.6f);
        Hover(Ui.Image("Helicopter", root, Ui.Art("helicopter"), new Vector2(650, -160), new Vector2(360, 220)), 14, 1.9f);
        Hover(Ui.Image("KeJi", root, Ui.Art("keji"), new Vector2(160, -220), new Vector2(340, 190)), 22, 1.3f);

        var title = Ui.Text("Title", root, "飞机工坊", 120, new Vector2(0, 330), new Vector2(1400, 180), Color.Hex("#2b4c9b"));
        var titleText = title.gameObject.AddComponent<MyLocalizationTextItem>();
        // The same wording as the text above; the two must be changed together.
        titleText.chineseValue = "飞机工坊";
        titleText.englishValue = "Hangar";

        var start = Ui.Button("StartBtn", root, Ui.Art("start_button"), new Vector2(-120, 60), new Vector2(420, 170));
        // A loop count of -1 never ends, and Yoyo plays each second pass backwards, so the button
        // swells to 1.08 and shrinks back.
        start.transform.TweenScale(1.08f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        start.onClick.AddListener(() =>
        {
            MyPlaySound.PlayDef(SoundName.Btn);
            start.transform.TweenPunchScale(new Vector3(0.2f, 0.2f, 0), 0.4f);
        });

        var music = Ui.Button("MusicBtn", root, Ui.Art("music_on"), new Vector2(840, 420), new Vector2(130, 130));
        var musicScript = music.gameObject.AddComponent<MusicBtnScript>();
        // The script is added in code, so its button and both icons are wired here by hand.
        musicScript.btn = music;
        musicScript.openSprite = Ui.Art("music_on");
        musicScript.closeSprite = Ui.Art("music_off");

        // The music player sits on an object of its own, outside the canvas.
        var bgm = new GameObject("BGMusic").AddComponent<PlayBGMusic>();
        bgm.BGMusic = SoundKit.Music("bgm_start");

        AdSetup.AddTo();
    }

    static void Drift(Image cloud, float dx, float seconds)
    {
        // The target is the current x plus dx, so the cloud must be in its place before this call;
        // a negative dx starts it leftwards.
        cloud.raycastTarget = false;
        ((RectTransform)cloud.transform).TweenAnchorPosX(((RectTransform)cloud.transform).anchoredPosition.x + dx, seconds)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    static void Hover(Image plane, float dy, float seconds)
    {
        // Works like Drift but on y, with a positive dy moving up first.
        plane.raycastTarget = false;
        ((RectTransform)plane.transform).TweenAnchorPosY(((RectTransform)plane.transform).anchoredPosition.y + dy, seconds)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
