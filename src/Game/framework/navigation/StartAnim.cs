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
        LoopExec.Instance.Add(Play, playInterval, LoopKey);
    }

    public void Play()
    {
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
