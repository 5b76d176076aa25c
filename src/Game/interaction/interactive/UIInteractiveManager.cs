using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Plays the steps found under it one at a time; after the last one it finishes with an optional
/// success effect, a done mark and a fade-in.
/// </summary>
public class UIInteractiveManager : MonoBehaviour
{
    public const string StarTemplate = "Particle/Star";

    public bool AutoPlayFirst = true;
    public bool HideWhenStart;
    public bool effectWhenFinish;
    public bool MarkWhenFinish;
    public bool MarkWhenCall;
    public Transform mark;
    public bool ShowWhenFinish;
    public bool ShakeWhenDisable2 = true;
    public List<UIInteractiveItem> items = new();
    public int currentIndex = -1;
    /// <summary>Declared for scenes; the manager never raises it.</summary>
    public SceneEvent StartEvent = new();
    public Tween? tweener;
    public bool isFinish;

    // Steps being switched off may end themselves (a fade completed on the spot); those ends
    // are part of the move already under way and must not advance the sequence again.
    int switchingOff;
    bool finishing;
    Action pressHandler;

    public bool isPlaying => currentIndex != -1 && currentIndex < items.Count;
    public bool UseMark => MarkWhenFinish || MarkWhenCall;

    CanvasGroup Group => this.GetOrAddComponent<CanvasGroup>();

    protected override void Start()
    {
        foreach (var step in GetComponentsInChildren<UIInteractiveItem>()) items.Add(step);
        foreach (var step in items) if (step != null) step.Init();

        var group = Group;
        if (HideWhenStart) group.alpha = 0;
        group.blocksRaycasts = false;

        if (AutoPlayFirst) Play();

        if (ShakeWhenDisable2)
        {
            group.blocksRaycasts = true;
            var relay = this.GetOrAddComponent<PointerDown>();
            pressHandler ??= OnPress;
            relay.trigger.RemoveListener(pressHandler);
            relay.trigger.AddListener(pressHandler);
        }

        if (UseMark)
        {
            if (mark != null) mark.gameObject.SetActive(false);
            else Debug.LogError(gameObject.name + " 缺少mark");
        }
    }

    /// <summary>Starts (or restarts) the sequence from its first step.</summary>
    public void Play()
    {
        isFinish = false;
        // Steps go off first: a fade of this object completed on the spot must not hide it again.
        SwitchAllOff();
        var group = Group;
        group.alpha = 1;
        group.blocksRaycasts = true;
        currentIndex = -1;
        PlayNext();
    }

    /// <summary>Ends the current step and plays the next one, or finishes after the last.</summary>
    public void PlayNext()
    {
        if (switchingOff > 0) return;
        int old = currentIndex;
        currentIndex = old + 1;
        if (old >= 0 && old < items.Count) SwitchOff(items[old]);
        if (currentIndex >= items.Count) Finish();
        else if (items[currentIndex] != null) items[currentIndex].Play();
    }

    /// <summary>Finishes now, once; <see cref="Play"/> re-arms it.</summary>
    public void Finish()
    {
        if (isFinish || finishing) return;
        finishing = true;
        try
        {
            SwitchAllOff();
            isFinish = true;
            currentIndex = items.Count;
            Group.blocksRaycasts = true;

            if (effectWhenFinish)
            {
                MyPlaySound.Play("xiaochenggong");
                var star = GameObjectTools.CreateEntity(StarTemplate, transform.parent);
                if (star != null)
                {
                    var p = transform.position;
                    star.transform.position = new Vector3(p.x, p.y, -1);
                    star.GetOrAddComponent<DestroyByTime>().time = 5;
                }
            }

            if (MarkWhenFinish)
            {
                if (mark != null) ShowMark();
                else Debug.LogError("Missing mark:" + gameObject.name);
            }

            if (ShowWhenFinish) MyTamsel.Fade(transform, 1, 0.5f);
        }
        catch (Exception e)
        {
            Debug.LogError(e);
        }
        finally
        {
            finishing = false;
        }
    }

    /// <summary>Ends a running shake.</summary>
    public void Stop()
    {
        if (tweener == null) return;
        tweener.Kill(true);
        tweener = null;
    }

    /// <summary>Shakes the manager with the error sound; <paramref name="delay"/> is not used.</summary>
    public void Punch(float delay)
    {
        Stop();
        tweener = MyTamsel.PunchRotation(transform);
        MyPlaySound.Play("错误音");
    }

    public void ShowMark() => RewardMarkShow.Play(this, mark, null, fadeIn: false);

    public void ShowMark(Vector3 startPos) => RewardMarkShow.Play(this, mark, startPos, fadeIn: false);

    void OnPress()
    {
        if (!isPlaying) Punch(0);
    }

    void SwitchAllOff()
    {
        foreach (var step in items.ToArray()) SwitchOff(step);
    }

    void SwitchOff(UIInteractiveItem step)
    {
        if (step == null) return;
        switchingOff++;
        try { step.SetEnable(false); }
        finally { switchingOff--; }
    }
}
