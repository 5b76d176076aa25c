using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>
/// The start screen's aircraft: every <see cref="playInterval"/> seconds of game time the next one is shown
/// and plays its default clip once. The next is one or two places on from the last, so with three
/// animations the same one never plays twice in a row. Earlier ones stay where their clip left them.
/// </summary>
public class StartAnim : MonoBehaviour
{
    public const string LoopKey = "AnimPlay";
    public const string PropellerSound = "飞机螺旋桨";
    public const string TakeOffSound = "飞机起飞";

    public KeyframeAnimator[] anims = Array.Empty<KeyframeAnimator>();
    public int lastIndex;
    public float playInterval = 5;
    public SceneEvent finEvent = new();

    protected override void Start()
    {
        Time.timeScale = 1;
        StartHiddenAhead();
        LoopExec.Instance.Add(Play, playInterval, LoopKey);
    }

    /// <summary>The hidden aircraft switched on for this frame's starts, to be switched off before it is drawn.</summary>
    readonly List<KeyframeAnimator> startedAhead = new();

    /// <summary>
    /// Switches the hidden aircraft on for the starts of this frame, so the first turn of each makes nothing (its bob's
    /// tweens, its animator's place among the world's); they go off again before anything is drawn.
    /// </summary>
    void StartHiddenAhead()
    {
        if (anims == null) return;
        foreach (var anim in anims)
            if (anim != null && !anim.gameObject.activeSelf)
            {
                anim.gameObject.SetActive(true);
                startedAhead.Add(anim);
            }
    }

    void HideStartedAhead()
    {
        foreach (var anim in startedAhead)
        {
            if (anim == null) continue;
            anim.Stop();
            anim.gameObject.SetActive(false);
        }
        startedAhead.Clear();
    }

    protected override void LateUpdate()
    {
        if (startedAhead.Count > 0) HideStartedAhead();
    }

    public void Play()
    {
        if (startedAhead.Count > 0) HideStartedAhead();
        if (anims == null || anims.Length == 0) return;
        int index = (lastIndex + Random.Range(1, 3)) % anims.Length;
        var anim = anims[index];
        lastIndex = index;
        if (anim == null) return;
        anim.gameObject.SetActive(true);
        var clip = DefaultClip(anim);
        if (clip != null) anim.Play(clip, false);
        MyPlaySound.Play(index == 0 ? PropellerSound : TakeOffSound);
    }

    /// <summary>The animator's start-up clip when it names one, else its first clip.</summary>
    static string? DefaultClip(KeyframeAnimator anim)
    {
        if (!string.IsNullOrEmpty(anim.autoPlayClip) && anim.HasClip(anim.autoPlayClip)) return anim.autoPlayClip;
        return anim.clips.Count > 0 ? anim.clips[0].name : null;
    }

    public void Finish() => finEvent.Invoke();
}
