using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Scissors: a snip of the two blades, with a sound and an optional snip effect, answering "AnimPlay".</summary>
public class JianDaoCtrl : MonoBehaviour
{
    public Transform item1, item2;
    /// <summary>Template of a snip effect made under <see cref="export"/>; may be empty.</summary>
    public GameObject prefab;
    public Transform export;
    public float time = 0.5f;
    public Vector3 angle1 = new(0, 0, 14);
    public Vector3 angle2 = new(0, 0, -6);

    Tween t1, t2;

    /// <summary>One snip; the blades straighten <see cref="time"/> seconds later.</summary>
    public void AnimPlay()
    {
        Anim1();
        Invoke(nameof(AnimEnd), time);
    }

    /// <summary>Opens the blades to ±<see cref="angle1"/>, then crosses them to ±<see cref="angle2"/>.</summary>
    public void Anim1()
    {
        MyPlaySound.Play("剪子");
        if (prefab != null) GameObjectTools.CreateEntity(prefab, export);
        if (item1 == null || item2 == null) return;
        Turn(angle1, time * 0.6f);
        t2.OnComplete(() =>
        {
            if (this != null && item1 != null && item2 != null) Turn(angle2, time * 0.4f);
        });
    }

    /// <summary>Both blades back to straight.</summary>
    public void AnimEnd()
    {
        if (item1 == null || item2 == null) return;
        Turn(Vector3.zero, time * 0.4f);
    }

    public void TestAnim1() => Set(angle1);

    public void TestAnim2() => Set(angle2);

    // A new move starts from where the blades are; the one it replaces is dropped with its follow-up.
    void Turn(Vector3 angle, float duration)
    {
        t1.Kill();
        t2.Kill();
        t1 = item1.TweenLocalRotate(angle, duration);
        t2 = item2.TweenLocalRotate(-angle, duration);
    }

    void Set(Vector3 angle)
    {
        if (item1 != null) item1.localEulerAngles = angle;
        if (item2 != null) item2.localEulerAngles = -angle;
    }
}
