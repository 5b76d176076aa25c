/*
 * Shows the clock if it is hidden, then spins both hands and queues the ticks in one delayed
 * callback, so that the appearance and the spin together fill the duration.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A clock on a <see cref="ViewItemDisplay"/>: shows it, then turns its hands with ticks for the rest of <see cref="duration"/>.</summary>
public class ClockCtrl : MonoBehaviour
{
    public const string TickSound = "钟表";

    public Transform rotate1;
    public Vector3 angle1 = new(0, 0, -720);
    public Transform rotate2;
    public Vector3 angle2 = new(0, 0, -60);
    public float duration = 3;

    ViewItemDisplay? Display => GetComponent<ViewItemDisplay>();

    public void Play()
    {
        var display = Display;
        float wait = 0;
        if (display != null && !display.isShowing)
        {
            display.Show();
            // The wait comes off the spin: with a duration of 3, a hidden clock spins for 2.2 s
            // and a showing one for 3 s.
            wait = 0.8f;
        }
        Scheduler.Run(this, wait, () =>
        {
            float t = duration - wait;
            MyTamsel.Rotate(rotate1, angle1, t);
            MyTamsel.Rotate(rotate2, angle2, t);
            // Two ticks a second: 2.2 s gives 4 of them, offset by 0, 0.5, 1 and 1.5 s.
            int ticks = Mathf.RoundToInt(t * 2);
            for (int i = 0; i < ticks; i++) MyPlaySound.Play(TickSound, i * 0.5f);
        });
    }

    public void Show()
    {
        var display = Display;
        if (display != null && !display.isShowing) display.Show();
    }

    public void Hide()
    {
        var display = Display;
        if (display != null) display.Hide();
    }
}
