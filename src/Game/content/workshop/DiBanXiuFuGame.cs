using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Hammer a part in: the nails show, then the hammer; when it has struck every nail the repaired whole fades in.</summary>
public class DiBanXiuFuGame : MonoBehaviour
{
    /// <summary>The nails.</summary>
    public ViewItemDisplay luoSiDingView;
    /// <summary>The hammer's panel.</summary>
    public ViewItemDisplay dragItemView;
    /// <summary>The hammer.</summary>
    public DragItem dragItem;
    /// <summary>The repaired whole, hidden until the end.</summary>
    public Transform zhengTi;
    /// <summary>The loose pieces, faded out at the end.</summary>
    public Transform lingJianPack;
    public SceneEvent finEvent = new();

    protected override void Awake()
    {
        MyTamsel.FadeImmediate(zhengTi, 0);
        if (dragItem != null) dragItem.finEvent.AddListener(DragItemEnd);
    }

    public void Play()
    {
        if (luoSiDingView != null) luoSiDingView.Show();
        MyDeferon.Run(this, 0.5f, () =>
        {
            if (dragItemView != null) dragItemView.Show();
            if (dragItem != null) dragItem.Play();
        });
    }

    /// <summary>The hammer has struck all its nails.</summary>
    public void DragItemEnd()
    {
        ParticleManager.SmallSuccess(zhengTi != null ? zhengTi : transform, true, true);
        MyDeferon.Run(this, 0.5f, () => { if (lingJianPack != null) MyTamsel.Fade(lingJianPack, 0, 0.5f); });
        MyDeferon.Run(this, 1f, () => Finish());
    }

    public void Finish()
    {
        if (dragItemView != null) dragItemView.Hide();
        finEvent.Invoke();
    }
}
