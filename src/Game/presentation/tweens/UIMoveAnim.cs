using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>
/// Bobs the element <see cref="OffsetY"/> UI units above and below where it started and/or sways it
/// <see cref="OffsetX"/> to either side, each leg Linear over a random time in [timeMin, timeMax].
/// </summary>
public class UIMoveAnim : MonoBehaviour
{
    public float OffsetY = 25;
    public float OffsetX;
    public float startY, endY, startX, endX;
    public float timeMin = 3;
    public float timeMax = 5;
    public bool StartTop = true;
    public bool StartLeft = true;
    /// <summary>Mirrors the element about y while it sways right.</summary>
    public bool turnChangeAngle;
    public bool AutoStart = true;
    public bool isLoop = true;
    /// <summary>The leg started last.</summary>
    public Tween tweener;
    public Vector3 defLocalPos;
    public Vector3 defAngle;

    Tween yLeg, xLeg;
    Action? yNext, xNext, yDone, xDone, flowTop, flowDown, flowLeft, flowRight;

    protected override void Start()
    {
        defAngle = transform.localEulerAngles;
        defLocalPos = transform.localPosition;
        if (AutoStart) Play();
    }

    public void Play()
    {
        Stop();
        if (OffsetY != 0)
        {
            startY = defLocalPos.y + OffsetY;
            endY = defLocalPos.y - OffsetY;
            if (StartTop) FlowTop(); else FlowDown();
        }
        if (OffsetX != 0)
        {
            float a = StartLeft ? -1 : 1;
            startX = defLocalPos.x + OffsetX * a;
            endX = startX - 2 * OffsetX * a;
            if (StartLeft) FlowLeft(); else FlowRight();
        }
    }

    /// <summary>Stops both the bob and the sway where they are.</summary>
    public void Stop()
    {
        yLeg.Kill();
        xLeg.Kill();
        tweener.Kill();
    }

    public void BackDefPos() => transform.localPosition = defLocalPos;

    public void FlowTop() => LegY(startY, flowDown ??= FlowDown);

    public void FlowDown() => LegY(endY, flowTop ??= FlowTop);

    public void FlowLeft()
    {
        if (turnChangeAngle) transform.localEulerAngles = defAngle;
        LegX(startX, flowRight ??= FlowRight);
    }

    public void FlowRight()
    {
        if (turnChangeAngle) transform.localEulerAngles = defAngle + new Vector3(0, 180, 0);
        LegX(endX, flowLeft ??= FlowLeft);
    }

    // Each axis plays its one tween again leg after leg, so a bob that runs all game makes nothing per leg.
    void LegY(float y, Action next)
    {
        yLeg.Kill();
        yNext = next;
        float duration = Random.Range(timeMin, timeMax);
        if (!yLeg.Restart(y, duration))
            yLeg = transform.TweenLocalMoveY(y, duration).SetEase(Ease.Linear).OnComplete(yDone ??= () => { if (isLoop) yNext?.Invoke(); });
        tweener = yLeg;
    }

    void LegX(float x, Action next)
    {
        xLeg.Kill();
        xNext = next;
        float duration = Random.Range(timeMin, timeMax);
        if (!xLeg.Restart(x, duration))
            xLeg = transform.TweenLocalMoveX(x, duration).SetEase(Ease.Linear).OnComplete(xDone ??= () => { if (isLoop) xNext?.Invoke(); });
        tweener = xLeg;
    }
}
