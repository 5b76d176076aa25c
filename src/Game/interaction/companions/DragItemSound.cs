using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A pick-up sound for the <see cref="DragItem"/> on the same object, at most once per <see cref="intervalTime"/> seconds.</summary>
public class DragItemSound : MonoBehaviour
{
    public string soundName = "";
    public float intervalTime = 0.5f;
    /// <summary>Game time of the last sound; the lowest float, so that the first pick-up always sounds.</summary>
    public float lastSoundTime = float.MinValue;

    protected override void Awake()
    {
        var item = GetComponent<DragItem>();
        if (item != null) item.ChildActionStartEvent.AddListener(SoundPlay);
    }

    public void SoundPlay()
    {
        if (Time.time <= lastSoundTime + intervalTime) return;
        lastSoundTime = Time.time;
        MyPlaySound.Play(soundName);
    }

    public void SoundStop() => MyPlaySound.Stop(soundName);
}
