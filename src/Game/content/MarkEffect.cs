using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// One to three reward marks pop up around a start point, fly to a target and fade there.
/// Each mark lives 3.3 s: pop and spread to 0.3 s, a wobble at 0.3 s, the flight from 0.8 s to 2.3 s,
/// the fade to 2.8 s, put away at 3.3 s: switched off under the root, and shown again as the next mark.
/// </summary>
public abstract class MarkEffect<T> : Singleton<T> where T : MonoBehaviour
{
    public const string AppearSound = "daojuchuxian";
    public const string FlySound = "变身音效";

    /// <summary>The default start point, normally the middle of the screen.</summary>
    public Transform screenCenterPos;
    /// <summary>Holds the start point of the current effect.</summary>
    public Transform pos1;
    /// <summary>The default end point.</summary>
    public Transform pos2;
    /// <summary>Template of one mark; a <see cref="UIRotate"/> below it spins the mark in flight.</summary>
    public GameObject prefab;

    Vector3 ScreenCenter => screenCenterPos != null ? screenCenterPos.position : transform.position;
    Vector3 StartPoint => pos1 != null ? pos1.position : ScreenCenter;

    public void Create(Vector3 endPos, int starCount) => Create(ScreenCenter, endPos, starCount);

    public void Create(Vector3 startPos, Vector3 endPos, int starCount)
    {
        if (pos1 != null) pos1.position = startPos;
        if (pos2 != null) pos2.position = endPos;
        Play(pos2, starCount);
    }

    public void Create(Transform? endTran, int starCount) => Create(ScreenCenter, endTran, starCount);

    public void Create(Vector3 startPos, Transform? endTran, int starCount)
    {
        if (pos1 != null) pos1.position = startPos;
        Play(endTran, starCount);
    }

    /// <summary>Spawns the marks at <see cref="pos1"/> and plays the sounds once; a missing target means <see cref="pos2"/>.</summary>
    public void Play(Transform? endTran, int starCount)
    {
        if (endTran == null) endTran = pos2;
        MyPlaySound.Play(AppearSound);
        float unit = CoordinateConversion.UIDistance2World;
        if (starCount >= 3)
        {
            CreateItem(new Vector3(-100, 50, 0) * unit, endTran);
            CreateItem(new Vector3(100, 50, 0) * unit, endTran);
            CreateItem(new Vector3(0, 100, 0) * unit, endTran);
        }
        else if (starCount == 2)
        {
            CreateItem(new Vector3(100, 50, 0) * unit, endTran);
            CreateItem(new Vector3(0, 100, 0) * unit, endTran);
        }
        else
        {
            CreateItem(new Vector3(0, 100, 0) * unit, endTran);
        }
        (flySound ??= new RepeatedCall(this, PlayFlySound)).Run(0.8f);
        (successSound ??= new RepeatedCall(this, MyPlaySound.SmallSuccess)).Run(2f);
    }

    RepeatedCall? flySound, successSound;

    static void PlayFlySound() => MyPlaySound.Play(FlySound);

    /// <summary>One mark from the start point, spread by <paramref name="offsetPos"/> (world units), flying to <paramref name="endTran"/>.</summary>
    public GameObject? CreateItem(Vector3 offsetPos, Transform? endTran)
    {
        if (prefab == null) return null;
        var mark = TakeParked() ?? GameObjectTools.CreateEntity(prefab, transform.root);
        var flight = mark.GetComponent<MarkFlight>() ?? mark.AddComponent<MarkFlight>();
        flight.Begin(StartPoint, offsetPos, endTran, pos2, park ??= Park);
        return mark;
    }

    Action<GameObject>? park;

    /// <summary>Marks that have played, switched off, for the next ones (a flight meets a star every few seconds).</summary>
    readonly Stack<GameObject> parked = new();

    void Park(GameObject mark)
    {
        if (mark == null) return;
        // With the effect gone there is no one to show it again.
        if (this == null)
        {
            Destroy(mark);
            return;
        }
        var t = mark.transform;
        Tweens.KillTarget(t);
        var flight = mark.GetComponent<MarkFlight>();
        var spin = flight != null ? flight.Spinner : mark.GetComponentInChildren<UIRotate>();
        if (spin != null)
        {
            spin.Stop();
            spin.transform.localRotation = Quaternion.identity;
        }
        var group = mark.GetComponent<CanvasGroup>();
        if (group != null)
        {
            Tweens.KillTarget(group);
            group.alpha = 1;
        }
        mark.SetActive(false);
        t.SetParent(transform.root, false);
        parked.Push(mark);
    }

    /// <summary>A parked mark, switched on again as if new: at the root, upright, scale one.</summary>
    GameObject? TakeParked()
    {
        while (parked.Count > 0)
        {
            var mark = parked.Pop();
            if (mark == null) continue;
            var t = mark.transform;
            t.SetParent(transform.root, false);
            t.localRotation = Quaternion.identity;
            t.localScale = Vector3.one;
            t.localPosition = Vector3.zero;
            mark.SetActive(true);
            return mark;
        }
        return null;
    }
}
