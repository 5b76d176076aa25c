/*
 * Play stamps the start time, and Update works out the seconds left from it each frame. The number
 * in the text doubles as the record of what was last shown, so a difference from it is what
 * triggers the pop, the sound and, at 0, Finish.
 */
using System.Globalization;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A seconds timer: the text shows the whole seconds left (rounded, halves to even), popping at each change,
/// and the finish comes when that number reaches 0.
/// </summary>
public class CountDown2 : MonoBehaviour
{
    public float gameTime = 60;
    public float gameStartTime;
    public Text timeTxt;
    public MyMessage finishMessage = new();
    public SceneEvent finishEvent = new();
    public bool isPlaying;

    public void Play()
    {
        isPlaying = true;
        gameStartTime = Time.time;
        if (timeTxt != null) timeTxt.text = gameTime.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        if (!isPlaying) return;
        // With a gameTime of 60, the number reaches 0 about 59.5 s in, because 0.5 rounds to the
        // even 0.
        int remaining = Math.Clamp((int)MathF.Round(gameTime - (Time.time - gameStartTime), MidpointRounding.ToEven), 0, 999);
        if (timeTxt != null && int.TryParse(timeTxt.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown) && shown == remaining) return;
        // The text changes only 0.3 s after a pop starts, and until then each frame still reads
        // the old number; this limit keeps those frames from starting the pop and sound again.
        if (!LimitExec.Instance.IsUsable("remainingTime", 0.5f, this)) return;
        if (timeTxt != null)
        {
            var text = timeTxt;
            text.transform.TweenScale(0, 0.2f);
            MyDeferon.Run(this, 0.3f, () =>
            {
                if (text == null) return;
                text.text = remaining.ToString(CultureInfo.InvariantCulture);
                text.transform.TweenScale(1, 0.1f);
            });
        }
        MyPlaySound.Play(CountDown.CountSound);
        if (remaining <= 0) Finish();
    }

    public void Stop() => isPlaying = false;

    public void Finish()
    {
        isPlaying = false;
        finishMessage?.SendMessage();
        finishEvent?.Invoke();
    }
}
