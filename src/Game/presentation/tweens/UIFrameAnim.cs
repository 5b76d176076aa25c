using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A flip-book of child images, one frame every <see cref="time"/> seconds, optionally cross-faded.</summary>
public class UIFrameAnim : MonoBehaviour
{
    public List<Image> imgs = new();
    public bool autoStart = true;
    /// <summary>Seconds between frames.</summary>
    public float time = 0.1f;
    /// <summary>Seconds of the cross-fade between frames.</summary>
    public float fadeTime;
    public int index;
    public float lastPlayTime;
    public bool isPlaying;
    public bool isPlaying1Time;

    protected override void Awake()
    {
        index = 0;
        for (int i = 0; i < imgs.Count; i++)
            if (imgs[i] != null) MyTamsel.FadeImmediate(imgs[i].transform, i == 0 ? 1 : 0);
        if (imgs.Count > 0 && autoStart) Play();
    }

    protected override void Update()
    {
        if (!isPlaying || Time.time <= lastPlayTime + time) return;
        lastPlayTime = Time.time;
        ShowNext();
    }

    /// <summary>Plays for ever.</summary>
    public void Play()
    {
        isPlaying = true;
        isPlaying1Time = false;
        lastPlayTime = Time.time;
    }

    /// <summary>Plays until the sequence is back on frame 0.</summary>
    public void Play1Time()
    {
        isPlaying = true;
        isPlaying1Time = true;
        lastPlayTime = Time.time;
    }

    /// <summary>Stops on the frame shown.</summary>
    public void Stop() => isPlaying = false;

    public void ShowNext()
    {
        if (imgs.Count == 0) return;
        HideCurrent();
        index++;
        if (index >= imgs.Count)
        {
            index = 0;
            if (isPlaying1Time)
            {
                isPlaying = false;
                isPlaying1Time = false;
            }
        }
        ShowCurrent();
    }

    public void ShowLast()
    {
        if (imgs.Count == 0) return;
        HideCurrent();
        index--;
        if (index < 0) index = imgs.Count - 1;
        ShowCurrent();
    }

    void HideCurrent() => Switch(false);

    void ShowCurrent() => Switch(true);

    void Switch(bool show)
    {
        index = Math.Clamp(index, 0, imgs.Count - 1);
        var img = imgs[index];
        if (img == null) return;
        img.gameObject.SetActive(true);
        MyTamsel.Fade(img.transform, show ? 1 : 0, fadeTime);
    }

    /// <summary>Authoring: the frames are the images of the object's children, in order.</summary>
    public void EditorInit()
    {
        imgs = new List<Image>();
        for (int i = 0; i < transform.childCount; i++)
        {
            var img = transform.GetChild(i).GetComponent<Image>();
            if (img != null) imgs.Add(img);
        }
    }
}
