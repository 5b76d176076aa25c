/*
 * Starts the sparks and the weld sound together; finEvent is not tied to their end but waits for a
 * separate call to Finish.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Weld sparks inside a welding tool.</summary>
public class DianHanAnim : MonoBehaviour
{
    public ParticleSystem dianHanLiZi;
    public SceneEvent finEvent = new();

    public void Play()
    {
        if (dianHanLiZi != null)
        {
            // Activated before playing, so sparks on an object left inactive can show.
            dianHanLiZi.gameObject.SetActive(true);
            dianHanLiZi.Play();
        }
        MyPlaySound.Play("电焊");
    }

    public void Finish() => finEvent.Invoke();
}
