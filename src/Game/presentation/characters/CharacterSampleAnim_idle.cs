using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>Breathing: a slow scale pulse between <see cref="sizeMin"/> and <see cref="sizeMax"/> that keeps the bottom edge in place.</summary>
public class CharacterSampleAnim_idle : MonoBehaviour
{
    public float sizeMin = 0.99f;
    public float sizeMax = 1.01f;
    public float timeMin = 10;
    public float timeMax = 15;
    /// <summary>The element's height in UI units; negative takes the rectangle's height at start.</summary>
    public float height = -1;
    public float origionY;
    public bool autoStart = true;

    Tween moveLeg, scaleLeg;
    int leg;

    protected override void Start()
    {
        var rt = rectTransform;
        if (height < 0) height = rt != null ? rt.rect.height : 0;
        origionY = rt != null ? rt.anchoredPosition.y : transform.localPosition.y;
        if (autoStart) Scale1();
    }

    public void PlayAnim() => Scale1();

    public void Scale1() => Leg(sizeMax, Scale2);

    public void Scale2() => Leg(sizeMin, Scale1);

    void Leg(float size, Action next)
    {
        leg++;
        moveLeg.Kill();
        scaleLeg.Kill();
        int current = ++leg;
        float d = Random.Range(timeMin, timeMax);
        float y = origionY + height * 0.5f * (size - 1);
        var rt = rectTransform;
        moveLeg = rt != null ? rt.TweenAnchorPosY(y, d) : transform.TweenLocalMoveY(y, d);
        scaleLeg = transform.TweenScale(size, d).OnComplete(() => { if (current == leg) next(); });
    }
}
