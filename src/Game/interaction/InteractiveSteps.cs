using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A step that ends on a click (or a press) of its acting object.</summary>
public class ClickOneTime : UIInteractiveItem
{
    /// <summary>Listen to pointer-down instead of the button click.</summary>
    public bool IsPointerDown;
    public bool isClicked;
    /// <summary>A click ends the step.</summary>
    public bool oneTimeFinish = true;
    public MyMessage clickEvent = new();
    /// <summary>Hide the acting object while <see cref="manager"/> plays.</summary>
    public bool isActivationManager;
    public UIInteractiveManager manager;
    public float lastClickTime = 1;
    public GuideInfo guideInfo = new();

    Action clickHandler;
    Action ClickHandler => clickHandler ??= OnClick;

    public override void Init()
    {
        base.Init();
        var target = This;
        if (target.GetComponent<Image>() == null)
        {
            var image = target.AddComponent<Image>();
            var c = image.color;
            c.a = 0;
            image.color = c;
        }
    }

    public override void SetEnable(bool value)
    {
        var target = This;
        var group = target.GetComponent<CanvasGroup>();
        if (value)
        {
            enabled = true;
            if (group != null) group.blocksRaycasts = true;
            lastClickTime = Time.time;
            Unbind(target);
            if (IsPointerDown) target.GetOrAddComponent<PointerDown>().trigger.AddListener(ClickHandler);
            else target.GetOrAddComponent<Button>().onClick.AddListener(ClickHandler);
        }
        else
        {
            enabled = false;
            if (group != null) group.blocksRaycasts = false;
            Unbind(target);
            isClicked = false;
            if (isActivationManager)
            {
                Tweens.KillTarget(target.transform, true);
                MyTamsel.Fade(target, 1, 0.2f);
            }
        }
    }

    void Unbind(GameObject target)
    {
        if (IsPointerDown) target.GetComponent<PointerDown>()?.trigger.RemoveListener(ClickHandler);
        else target.GetComponent<Button>()?.onClick.RemoveListener(ClickHandler);
    }

    protected override void Update()
    {
        var target = This;
        if (isActivationManager)
        {
            Tweens.KillTarget(target.transform, true);
            bool hide = manager != null && manager.isPlaying;
            MyTamsel.Fade(target, hide ? 0 : 1, 0.2f);
        }
        if (guideInfo != null && !guideInfo.isNull && Time.time >= lastClickTime + 5)
        {
            lastClickTime = Time.time;
            guideInfo.Play();
        }
        if (isClicked)
        {
            lastClickTime = Time.time;
            if (!Input.PointerHeld) isClicked = false;
        }
    }

    void OnClick()
    {
        if (IsPointerDown) isClicked = true;
        if (oneTimeFinish) NextStep();
        clickEvent?.SendMessage();
        lastClickTime = Time.time;
    }
}

/// <summary>A step that ends <see cref="delayTime"/> seconds after it is played.</summary>
public class DelayOneTime : UIInteractiveItem
{
    public float delayTime = 1;

    public override void Play()
    {
        base.Play();
        Invoke(nameof(NextStep), delayTime);
    }

    public override void NextStep() => base.NextStep();
}

/// <summary>Hands over: finishes one sequence, starts another, and moves on.</summary>
public class ItemRelay : UIInteractiveItem
{
    public GameObject endItem;
    public GameObject startItem;

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (!value) return;
        if (endItem != null)
        {
            var m = endItem.GetComponent<UIInteractiveManager>();
            if (m != null) m.Finish();
            else Debug.Log("endItem don't have UIInteractiveManager");
        }
        if (startItem != null)
        {
            var m = startItem.GetComponent<UIInteractiveManager>();
            if (m != null) m.Play();
            else Debug.Log("startItem don't have UIInteractiveManager");
        }
        Debug.Log("ItemRelay finish");
        NextStep();
    }
}

/// <summary>Flies the acting object out of the screen (or in from outside) in 1 s, then moves on.</summary>
public class MoveOutScreen : UIInteractiveItem
{
    public Direction direction = Direction.Right;
    /// <summary>True flies out; false flies in from the offset position.</summary>
    public bool isOut = true;

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (!value) return;
        var t = This.transform;
        var p = t.position;
        var home = new Vector3(p.x, p.y, 0);
        float d = 1.5f * Screen.width * CoordinateConversion.UIDistance2World;
        // Up and Down follow the element's y the other way round; the width serves both axes.
        var offset = direction switch
        {
            Direction.Left => new Vector3(-d, 0, 0),
            Direction.Right => new Vector3(d, 0, 0),
            Direction.Up => new Vector3(0, -d, 0),
            Direction.Down => new Vector3(0, d, 0),
            _ => Vector3.zero,
        };
        Debug.Log("MoveOutScreen");
        Tween move;
        if (isOut)
        {
            MyPlaySound.Play("chuxian");
            move = t.TweenMove(home + offset, 1);
        }
        else
        {
            t.position = home + offset;
            MyPlaySound.Play("daojuchuxian");
            move = t.TweenMove(home, 1);
        }
        move.OnComplete(NextStep);
    }
}

/// <summary>Fades the acting object out in 0.2 s and hides its particles, then moves on.</summary>
public class UIItemFade : UIInteractiveItem
{
    /// <summary>Not used by the step; the fade takes 0.2 s.</summary>
    public float time = 0.5f;
    public Tween tweener;

    public override void SetEnable(bool value)
    {
        if (value)
        {
            enabled = true;
            var target = This;
            tweener = MyTamsel.Fade(target, 0, 0.2f);
            tweener?.OnComplete(NextStep);
            foreach (var ps in target.GetComponentsInChildren<ParticleSystem>())
                ps.gameObject.SetActive(false);
        }
        else
        {
            enabled = false;
            var running = tweener;
            tweener = null;
            if (running != null && running.IsActive())
            {
                running.Complete();
                running.Kill();
            }
        }
    }
}

/// <summary>Turns on and moves on at once; its scale settings are not used.</summary>
public class UIItemScale : UIInteractiveItem
{
    public Vector2 ScaleOld = new(1, 1);
    public Vector2 ScaleNew = new(1, 1);
    public float Time = 0.2f;
    public Ease ease = Ease.Linear;
    public bool ImmediateFinish;

    public override void Play()
    {
        base.Play();
        NextStep();
    }
}

/// <summary>Plays <see cref="soundName"/> and moves on at once.</summary>
public class UIItemSound : UIInteractiveItem
{
    public string soundName;

    public override void Play()
    {
        base.Play();
        MyPlaySound.Play(soundName);
        NextStep();
    }
}

/// <summary>Moves the acting object to local zero in 0.2 s, then moves on.</summary>
public class UIPosReset : UIInteractiveItem
{
    public Tween tweener;

    public override void SetEnable(bool value)
    {
        if (value)
        {
            enabled = true;
            tweener = This.transform.TweenLocalMove(Vector3.zero, 0.2f).OnComplete(NextStep);
        }
        else
        {
            enabled = false;
            var running = tweener;
            tweener = null;
            running?.Kill();
        }
    }
}

/// <summary>A step that never ends by itself; scenes call <see cref="SendEvent"/> and advance it.</summary>
public class UIInteractiveTriggerItem : UIInteractiveItem
{
    public GameObject triggerGO;
    public string triggerEventName = "Play";

    public virtual void SendEvent()
    {
        if (triggerGO == null) return;
        triggerGO.SendMessage(triggerEventName, SendMessageOptions.RequireReceiver);
    }
}

/// <summary>A marker without behaviour.</summary>
public class UIInteractiveCreate : MonoBehaviour { }
