using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A tool or container that flies on screen, waits to be dragged to its stand-by place, moves to where it is
/// used, plays its own effect (the pour under <see cref="mainItem"/>, which sets <see cref="PlayingTime"/>) and
/// flies out again, sending <see cref="finishMessage"/>. One pass per <see cref="Play"/>; its canvas group
/// hides and shows the whole item.
/// </summary>
public class ItemFlyInOut : MonoBehaviour
{
    const float MoveSeconds = 0.5f;
    const float OutTurnSeconds = 0.2f;
    const float AutoPlayDelay = 0.5f;

    /// <summary>Off-screen start pose.</summary>
    public GameObject startPos;
    public GameObject inPos;
    /// <summary>Where the player drags the item; it waits there.</summary>
    public GameObject standByPos;
    /// <summary>Pose at which the item is used; may be empty (it plays where it stands).</summary>
    public GameObject usePos;
    /// <summary>Pose it flies out to; may be empty (it vanishes where it is).</summary>
    public GameObject outPos;
    /// <summary>The part the player touches; it receives "Play".</summary>
    public GameObject mainItem;
    /// <summary>The object that is moved and turned.</summary>
    public GameObject mainItemSlot;
    /// <summary>Use the item by itself 0.5 s after it is in place; off waits for a tap.</summary>
    public bool ItemAutoPlay = true;
    /// <summary>Seconds from "Play" to the fly-out; negative means never.</summary>
    public float PlayingTime = 5;
    public MyMessage finishMessage = new();

    FlyInOutState state = FlyInOutState.Hidden;
    Tween? move, turn;
    Action click, guideHide;
    bool warnedNeverOut;

    public FlyInOutState State => state;

    CanvasGroup Group => this.GetOrAddComponent<CanvasGroup>();

    protected override void Start()
    {
        if (state != FlyInOutState.Hidden) return;
        var group = Group;
        group.alpha = 0;
        group.blocksRaycasts = false;
    }

    public void Play() => FlyIn();

    /// <summary>Shows the item at the start pose and flies it in; then it waits to be dragged to <see cref="standByPos"/>.</summary>
    public void FlyIn()
    {
        if (mainItemSlot == null || mainItem == null)
        {
            Debug.LogWarning(name + ": ItemFlyInOut needs its main item and slot");
            return;
        }
        CancelInvoke();
        KillMoves();
        var group = Group;
        group.alpha = 1;
        group.blocksRaycasts = true;
        var slot = mainItemSlot.transform;
        if (startPos != null)
        {
            slot.position = startPos.transform.position;
            slot.rotation = startPos.transform.rotation;
        }
        if (inPos != null) move = slot.TweenMove(inPos.transform.position, MoveSeconds);
        MyPlaySound.Play("物品入场");
        state = FlyInOutState.WaitingForDrag;

        var follow = mainItem.GetOrAddComponent<FollowMouse>();
        follow.targetPosGO = standByPos;
        follow.followStartType = FollowStartType.ClickStart;
        follow.actionMessage = new MyMessage(gameObject, nameof(StandBy), this);
        follow.NotCancel = true;
        follow.positionResetWhenUntouch = true;
        follow.ShakeWhenWait = true;
        follow.Init();
        follow.Play();
    }

    /// <summary>The item has reached its stand-by place: it settles there and is used by itself or on a tap.</summary>
    public void StandBy()
    {
        if (state != FlyInOutState.WaitingForDrag) return;
        var follow = mainItem != null ? mainItem.GetComponent<FollowMouse>() : null;
        if (follow != null)
        {
            var relay = follow.GetComponent<PointerDown>();
            if (relay != null) relay.trigger.RemoveListener(follow.OnPointerDown);
            follow.enabled = false;
            Destroy(follow);
        }
        KillMoves();
        if (standByPos != null) move = mainItemSlot.transform.TweenMove(standByPos.transform.position, MoveSeconds);
        if (ItemAutoPlay)
        {
            state = FlyInOutState.StandingBy;
            Invoke(nameof(Click), AutoPlayDelay);
            return;
        }
        state = FlyInOutState.WaitingForTap;
        if (mainItem == null) return;
        click ??= Click;
        var press = mainItem.GetOrAddComponent<PointerDown>();
        press.trigger.RemoveListener(click);
        press.trigger.AddListener(click);
    }

    /// <summary>Moves the item to its use pose (when there is one) and uses it there.</summary>
    public void Click()
    {
        if (state != FlyInOutState.StandingBy && state != FlyInOutState.WaitingForTap) return;
        var relay = mainItem != null ? mainItem.GetComponent<PointerDown>() : null;
        if (relay != null) Destroy(relay);
        state = FlyInOutState.MovingToUse;
        if (usePos == null)
        {
            MainItemPlay();
            return;
        }
        KillMoves();
        var slot = mainItemSlot.transform;
        move = slot.TweenMove(usePos.transform.position, MoveSeconds);
        turn = slot.TweenRotate(usePos.transform.eulerAngles, MoveSeconds);
        Invoke(nameof(MainItemPlay), MoveSeconds);
    }

    /// <summary>"Play" to the main item (its pour runs); the fly-out follows <see cref="PlayingTime"/> later unless that is negative.</summary>
    public void MainItemPlay()
    {
        if (state != FlyInOutState.MovingToUse) return;
        state = FlyInOutState.Playing;
        MyMessage.SendMessageOneTime(mainItem, "Play");
        if (PlayingTime >= 0)
        {
            Invoke(nameof(MoveOutScreen), PlayingTime);
            return;
        }
        if (!warnedNeverOut) Debug.LogWarning(name + ": negative playing time, the item stays and never finishes");
        warnedNeverOut = true;
    }

    /// <summary>The small success, then the item flies out to <see cref="outPos"/> (or vanishes where it is) and finishes.</summary>
    public void MoveOutScreen()
    {
        if (state != FlyInOutState.Playing) return;
        state = FlyInOutState.FlyingOut;
        MyPlaySound.PlayDef(SoundName.SmallSuccess);
        if (outPos == null)
        {
            Finish();
            return;
        }
        MyPlaySound.Play("物品离场");
        KillMoves();
        var slot = mainItemSlot.transform;
        turn = slot.TweenRotate(outPos.transform.eulerAngles, OutTurnSeconds);
        move = slot.TweenMove(outPos.transform.position, MoveSeconds).OnComplete(Finish);
    }

    /// <summary>Hidden and untouchable; sends <see cref="finishMessage"/> once per pass.</summary>
    public void Finish()
    {
        if (state == FlyInOutState.Hidden) return;
        state = FlyInOutState.Hidden;
        var group = Group;
        group.alpha = 0;
        group.blocksRaycasts = false;
        finishMessage?.SendMessage();
    }

    /// <summary>A pointing hint at the item, ended by the first press on it.</summary>
    public void GuideShow()
    {
        if (mainItem == null) return;
        guideHide ??= GuideHide;
        var relay = mainItem.GetOrAddComponent<PointerDown>();
        relay.trigger.RemoveListener(guideHide);
        relay.trigger.AddListener(guideHide);
        var guide = Guide.Instance;
        if (guide != null) guide.CreateArrowAt(mainItem.transform);
    }

    public void GuideHide()
    {
        var guide = Guide.Instance;
        if (guide != null) guide.End();
        var relay = mainItem != null ? mainItem.GetComponent<PointerDown>() : null;
        if (relay != null && guideHide != null) relay.trigger.RemoveListener(guideHide);
    }

    void KillMoves()
    {
        move.Kill();
        turn.Kill();
        move = turn = null;
    }
}
