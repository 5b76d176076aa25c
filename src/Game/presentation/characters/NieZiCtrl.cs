/*
 * Turns two jaws to a closed or a straight pose, tweened through AnimPlay and AnimStop or set at
 * once through ShowAngle1 and ShowAngle2; either jaw may be missing.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Tweezers: the jaws pinch on "AnimPlay" and open on "AnimStop".</summary>
public class NieZiCtrl : MonoBehaviour
{
    public Transform n0, n1;
    public Vector3 n0Angle = new(0, 0, 1.5f);
    public Vector3 n1Angle = new(0, 0, -1.5f);
    public float time = 0.1f;
    [NonSerialized] public Tween? tweener1, tweener2;

    public void AnimPlay()
    {
        Debug.Log("AnimPlay");
        Turn(n0Angle, n1Angle);
    }

    public void AnimStop()
    {
        Debug.Log("AnimStop");
        Turn(Vector3.zero, Vector3.zero);
    }

    public void ShowAngle1()
    {
        if (n0 != null) n0.localEulerAngles = n0Angle;
        if (n1 != null) n1.localEulerAngles = n1Angle;
    }

    public void ShowAngle2()
    {
        if (n0 != null) n0.localEulerAngles = Vector3.zero;
        if (n1 != null) n1.localEulerAngles = Vector3.zero;
    }

    /// <summary>
    /// Kills both earlier turns first, so an AnimStop during a pinch starts from the jaws' present
    /// angles and no older tween pulls against it.
    /// </summary>
    void Turn(Vector3 a0, Vector3 a1)
    {
        tweener1.Kill();
        tweener2.Kill();
        tweener1 = n0 == null ? null : n0.TweenLocalRotate(a0, time);
        tweener2 = n1 == null ? null : n1.TweenLocalRotate(a1, time);
    }
}
