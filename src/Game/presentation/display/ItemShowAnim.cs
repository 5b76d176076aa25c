using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Fades in while its picture jumps up and lands, spinning the object's <see cref="UIRotate"/> for 2 s.</summary>
public class ItemShowAnim : MonoBehaviour
{
    public Transform image;

    public void Show()
    {
        MyTamsel.Fade(transform, 1, 0.2f);
        var rotate = GetComponent<UIRotate>();
        if (rotate != null) rotate.PlayAnim();
        if (image != null)
            Tweens.Sequence()
                .Append(image.TweenLocalMove(new Vector3(0, 150, 0), 0.5f))
                .Append(image.TweenLocalMove(Vector3.zero, 1.5f))
                .SetTarget(image);
        MyDeferon.Run(this, 2, () =>
        {
            var r = GetComponent<UIRotate>();
            if (r != null) r.Stop();
            MyPlaySound.Play("小升级");
        });
    }
}
