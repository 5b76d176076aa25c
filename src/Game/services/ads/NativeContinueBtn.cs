using System.Collections;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The continue button's hint: slides to the right and fades, again and again, while the button is active.</summary>
public class NativeContinueBtn : MonoBehaviour
{
    /// <summary>The animated hint.</summary>
    public Transform image;

    static readonly Vector2 Step = new(70, 0);
    const float MoveSeconds = 0.6f;
    const float PauseSeconds = 0.72f;

    protected override void Awake() => MyTamsel.FadeImmediate(image, 0);

    protected override void OnEnable()
    {
        if (image != null) StartCoroutine(Pulse());
    }

    protected override void OnDisable() => StopAllCoroutines();

    IEnumerator Pulse()
    {
        while (true)
        {
            image.localPosition = Vector3.zero;
            MyTamsel.FadeImmediate(image, 1);
            MyTamsel.AnchorMoveToWithFade(image as RectTransform, Step, MoveSeconds);
            yield return new WaitForSeconds(PauseSeconds);
        }
    }
}
