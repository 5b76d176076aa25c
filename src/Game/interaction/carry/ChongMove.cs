using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>
/// A crawling insect: it goes back and forth about where it starts, <see cref="OffsetY"/> up and down
/// and <see cref="OffsetX"/> left and right, turning to face the way it goes, 3 to 5 s a leg. Picked up it
/// stops and squeaks; put down it crawls on from where it is.
/// </summary>
public class ChongMove : PickUpItemAnimBase
{
    const float TurnSeconds = 0.2f;

    public float OffsetY = 25;
    public float startY, endY;
    public float OffsetX;
    public float startX, endX;
    public float timeMin = 3;
    public float timeMax = 5;
    public bool StartTop = true;
    public bool StartLeft = true;
    public bool ChangeLookAtLeft = true;
    public bool ChangeLookAtTop = true;
    public Transform shadow;
    public Tween? tweener1;
    public Tween? tweener2;
    public Vector3 rotateTop, rotateDown, rotateLeft, rotateRight;
    public bool isDead;

    Action flowTop, flowDown, flowLeft, flowRight;

    protected override void Start() => Play();

    /// <summary>Takes the ends of both motions from where it is now, and starts crawling.</summary>
    public void Play()
    {
        var local = transform.localPosition;
        var turn = transform.localEulerAngles;
        if (OffsetY != 0)
        {
            startY = local.y + OffsetY;
            endY = local.y - OffsetY;
            rotateTop = rotateDown = turn;
            if (StartTop) rotateTop.x += 180;
            else rotateDown.x += 180;
        }
        if (OffsetX != 0)
        {
            startX = local.x + OffsetX;
            endX = local.x - OffsetX;
            rotateLeft = rotateRight = turn;
            if (StartLeft) rotateLeft.y += 180;
            else rotateRight.y += 180;
        }
        StartMove();
    }

    /// <summary>Both motions (those with an offset) start again from where the insect is.</summary>
    public void StartMove()
    {
        if (OffsetY != 0)
        {
            if (StartTop) FlowTop();
            else FlowDown();
        }
        if (OffsetX != 0)
        {
            if (StartLeft) FlowLeft();
            else FlowRight();
        }
    }

    public void Stop()
    {
        tweener1.Kill();
        tweener2.Kill();
        tweener1 = tweener2 = null;
    }

    public void FlowTop() => Vertical(startY, rotateTop, flowDown ??= FlowDown);

    public void FlowDown() => Vertical(endY, rotateDown, flowTop ??= FlowTop);

    public void FlowLeft() => Horizontal(startX, rotateLeft, flowRight ??= FlowRight);

    public void FlowRight() => Horizontal(endX, rotateRight, flowLeft ??= FlowLeft);

    void Vertical(float y, Vector3 look, Action next)
    {
        tweener1.Kill();
        tweener1 = transform.TweenLocalMoveY(y, LegSeconds()).SetEase(Ease.Linear).OnComplete(next);
        if (ChangeLookAtTop) transform.TweenLocalRotate(look, TurnSeconds);
    }

    void Horizontal(float x, Vector3 look, Action next)
    {
        tweener2.Kill();
        tweener2 = transform.TweenLocalMoveX(x, LegSeconds()).SetEase(Ease.Linear).OnComplete(next);
        if (ChangeLookAtLeft) transform.TweenLocalRotate(look, TurnSeconds);
    }

    float LegSeconds() => Random.Range(timeMin, timeMax);

    public override void PickUp()
    {
        Stop();
        MyPlaySound.Play("虫子惨叫");
        MyTamsel.FadeImmediate(shadow, 0);
    }

    public override void PickDown()
    {
        StartMove();
        MyTamsel.FadeImmediate(shadow, 1);
    }

    public void BeKilled()
    {
        isDead = true;
        MyTamsel.FadeImmediate(transform, 0);
        MyPlaySound.Play("蚊子啊");
    }
}
