using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Sends an object along waypoints, leg after leg (each leg Linear), once, several times or for ever, optionally
/// turning it to face its way; sends <see cref="finMsg"/> when the last pass ends.
/// </summary>
public class UIMovePath : MonoBehaviour
{
    /// <summary>What moves; this object when not set.</summary>
    public Transform moveTran;
    public List<Transform> posArray = new();
    /// <summary>Leg durations (leg i ends at waypoint i); with <see cref="UniformSpeed"/> only their sum counts.</summary>
    public List<float> timeArray = new();
    public bool changeTranParent;
    public bool UniformSpeed = true;
    public bool isMoveToStartPos = true;
    public bool isEndWithStartPos = true;
    /// <summary>Extra passes: 0 one pass, n n + 1 passes, negative without end.</summary>
    public int loopRound;
    public MyMessage finMsg = new();
    public bool changeLocalAngleWithParent;
    public bool changeLookAt;
    public bool isLookAtRight = true;
    public bool isEndWithDefaultLookAt = true;

    public Vector3 defaultLookAt;
    public bool isDefaultLookAtRight;
    public int index;
    public int roundIndex;
    public Tween rotateTweener;

    protected override void Awake()
    {
        if (moveTran == null) moveTran = transform;
        defaultLookAt = moveTran.localEulerAngles;
        isDefaultLookAtRight = isLookAtRight;
        if (isEndWithStartPos && posArray.Count > 0) posArray.Add(posArray[0]);
        if (UniformSpeed && posArray.Count > 0) SpreadTime(false);
    }

    /// <summary>
    /// Shares the total time over the legs by their lengths. Leg 0 runs from the mover's place when
    /// <paramref name="fromMover"/>, else it takes no time.
    /// </summary>
    void SpreadTime(bool fromMover)
    {
        float total = 0;
        foreach (var t in timeArray) total += t;
        int n = posArray.Count;
        var lengths = new float[n];
        float sum = 0;
        for (int i = 0; i < n; i++)
        {
            if (posArray[i] == null) continue;
            Vector3 from = i == 0 ? (fromMover ? moveTran.position : posArray[0].position) : posArray[i - 1] != null ? posArray[i - 1].position : posArray[i].position;
            lengths[i] = Vector3.Distance(from, posArray[i].position);
            sum += lengths[i];
        }
        timeArray = new List<float>(n);
        // Waypoints all in one place: an even share each.
        for (int i = 0; i < n; i++) timeArray.Add(sum > 0 ? lengths[i] * total / sum : total / n);
    }

    public void Move()
    {
        index = 0;
        roundIndex = 0;
        if (isMoveToStartPos && UniformSpeed && posArray.Count > 0) SpreadTime(true);
        MoveNext();
    }

    public void Move(int loopRound)
    {
        this.loopRound = loopRound;
        Move();
    }

    public void LoopMoveTest()
    {
        loopRound = -1;
        Move();
    }

    public void MoveNext()
    {
        if (moveTran == null) return;
        if (index >= posArray.Count)
        {
            // A path without waypoints ends at once, whatever the passes asked.
            if (posArray.Count == 0 || (loopRound >= 0 && roundIndex >= loopRound))
            {
                End();
                return;
            }
            roundIndex++;
            index = 0;
        }

        var target = posArray[index];
        float duration = index < timeArray.Count ? timeArray[index] : 0;
        index++;

        // A missing waypoint holds the mover where it is for its leg.
        Tween leg;
        if (changeTranParent && target != null)
        {
            moveTran.SetParent(target, true);
            leg = moveTran.TweenLocalMove(Vector3.zero, duration);
        }
        else leg = moveTran.TweenMove(target != null ? target.position : moveTran.position, duration);
        leg.SetEase(Ease.Linear).OnComplete(MoveNext);
        if (target == null) return;

        if (changeLocalAngleWithParent)
        {
            if (moveTran.parent != null)
                moveTran.TweenRotate(moveTran.parent.eulerAngles, duration, RotateMode.Shortest).SetEase(Ease.Linear);
        }
        else if (changeLookAt)
        {
            bool toRight = target.position.x >= moveTran.position.x;
            if (toRight != isLookAtRight)
            {
                rotateTweener.Complete();
                isLookAtRight = toRight;
                rotateTweener = moveTran.TweenLocalRotate(moveTran.localEulerAngles + new Vector3(0, 180, 0), 0.2f);
            }
        }
    }

    void End()
    {
        if (changeLookAt && isEndWithDefaultLookAt)
        {
            rotateTweener.Complete();
            rotateTweener = moveTran.TweenLocalRotate(defaultLookAt, 0.2f);
            isLookAtRight = isDefaultLookAtRight;
        }
        finMsg?.SendMessage();
    }
}
