using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A camera that follows its target: with <see cref="animMove"/> it eases towards the target's x and y,
/// a fresh move tween each frame lasting as many seconds as the distance in world units; without it it
/// takes the target's x at once.
/// </summary>
public class SWSimpleCameraFollow : MonoBehaviour
{
    public Transform target;
    /// <summary>Its position when created; z (and y without <see cref="animMove"/>) stay there.</summary>
    public Vector3 startPos;
    /// <summary>Not used.</summary>
    public Vector3 targetPos;
    public bool animMove = true;
    /// <summary>The newest follow tween.</summary>
    public Tween? tweener;
    public bool isPlaying = true;

    // A tween starts moving on the frame after it is made, so the one made last frame is left to take
    // its step before it is replaced; killing it first would leave the camera standing still.
    Tween? stepping;

    protected override void Awake() => startPos = transform.position;

    protected override void Update()
    {
        if (target == null || !isPlaying) return;
        if (animMove)
        {
            var goal = new Vector3(target.position.x, target.position.y, startPos.z);
            stepping.Kill(false);
            stepping = tweener;
            tweener = transform.TweenMove(goal, Vector3.Distance(transform.position, goal));
        }
        else transform.position = new Vector3(target.position.x, startPos.y, startPos.z);
    }

    /// <summary>Jumps to the new target and follows it again 0.1 s later.</summary>
    public void ChangeTarget(Transform targetNew)
    {
        isPlaying = false;
        KillTweens();
        MyDeferon.Run(this, 0.1f, () => isPlaying = true);
        target = targetNew;
        if (targetNew != null) transform.position = new Vector3(targetNew.position.x, targetNew.position.y, startPos.z);
    }

    /// <summary>Glides once, over <paramref name="duration"/> seconds, to where following puts it, and stays there.</summary>
    public void GlideToTarget(float duration)
    {
        if (target == null) return;
        KillTweens();
        float y = animMove ? target.position.y : startPos.y;
        tweener = transform.TweenMove(new Vector3(target.position.x, y, startPos.z), duration);
    }

    void KillTweens()
    {
        stepping.Kill(false);
        tweener.Kill(false);
        stepping = tweener = null;
    }
}
