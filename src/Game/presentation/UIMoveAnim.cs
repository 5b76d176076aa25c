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
    int yGen, xGen;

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
        yGen++;
        xGen++;
        yLeg.Kill();
        xLeg.Kill();
        tweener.Kill();
    }

    public void BackDefPos() => transform.localPosition = defLocalPos;

    public void FlowTop() => LegY(startY, FlowDown);

    public void FlowDown() => LegY(endY, FlowTop);

    public void FlowLeft()
    {
        if (turnChangeAngle) transform.localEulerAngles = defAngle;
        LegX(startX, FlowRight);
    }

    public void FlowRight()
    {
        if (turnChangeAngle) transform.localEulerAngles = defAngle + new Vector3(0, 180, 0);
        LegX(endX, FlowLeft);
    }

    void LegY(float y, Action next)
    {
        yGen++;
        yLeg.Kill();
        int current = ++yGen;
        yLeg = tweener = transform.TweenLocalMoveY(y, Random.Range(timeMin, timeMax)).SetEase(Ease.Linear)
            .OnComplete(() => { if (current == yGen && isLoop) next(); });
    }

    void LegX(float x, Action next)
    {
        xGen++;
        xLeg.Kill();
        int current = ++xGen;
        xLeg = tweener = transform.TweenLocalMoveX(x, Random.Range(timeMin, timeMax)).SetEase(Ease.Linear)
            .OnComplete(() => { if (current == xGen && isLoop) next(); });
    }
}
