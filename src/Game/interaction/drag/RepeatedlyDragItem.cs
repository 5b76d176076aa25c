/*
 * Stops the object's particle hint when a drag of the child FollowMouse starts and, once AnimPlay
 * has been called a first time, plays it again at each drag end.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A particle hint around a <see cref="FollowMouse"/>: it plays while the object waits and stops while it is dragged.</summary>
public class RepeatedlyDragItem : MonoBehaviour
{
    public bool isFinish;
    public MyMessage actionMessage = new();

    FollowMouse? follow;
    bool replayBound;

    protected override void Start()
    {
        follow = GetComponentInChildren<FollowMouse>(true);
        if (follow != null) follow.dragStartEvent.AddListener(AnimStop);
    }

    public void AnimPlay()
    {
        Debug.Log("AnimPlay");
        var guide = GetComponent<ParticleGuide>();
        if (guide != null) guide.Play();
        // AnimPlay is itself the drag-end listener, so without this flag every replay would add
        // another one.
        if (replayBound) return;
        // A call can come before Start has filled the field.
        follow ??= GetComponentInChildren<FollowMouse>(true);
        // The flag stays false here, so a later call tries to bind again.
        if (follow == null) return;
        follow.dragEndEvent.AddListener(AnimPlay);
        replayBound = true;
    }

    public void AnimStop()
    {
        Debug.Log("AnimStop");
        var guide = GetComponent<ParticleGuide>();
        if (guide != null) guide.Stop();
    }

    public void Play() { }
}
