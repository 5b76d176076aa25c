using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Weld a seam: the welding tool and its hint marks show; once the tool has welded every spot, the after-look replaces the before-look.</summary>
public class DianHanGame : MonoBehaviour
{
    /// <summary>The welding tool's panel.</summary>
    public ViewItemDisplay DragItemView;
    public DragItem dragItem;
    /// <summary>The hint marks.</summary>
    public Transform tiShiPack;
    /// <summary>The look before welding.</summary>
    public Transform before;
    /// <summary>The look after welding.</summary>
    public Transform after;
    public SceneEvent finEvent = new();

    protected override void Awake()
    {
        MyTamsel.FadeImmediate(tiShiPack, 0);
        if (after != null) MyTamsel.FadeImmediate(after, 0);
        if (dragItem != null) dragItem.finEvent.AddListener(Finish);
    }

    public void Play()
    {
        if (DragItemView != null) DragItemView.Show();
        if (dragItem != null) dragItem.Play();
        MyTamsel.Fade(tiShiPack, 1, 0.5f);
    }

    /// <summary>The ending: the success effect at once, the tool's panel hidden at 1 s, the finish event at 1.8 s.</summary>
    public void Finish()
    {
        if (after != null) ParticleManager.SmallSuccess(after, true, true);
        else
        {
            ParticleManager.Success();
            MyPlaySound.SmallSuccess();
        }
        if (before != null) MyDeferon.Run(this, 0.5f, () => { if (before != null) MyTamsel.Fade(before, 0, 0.5f); });
        MyDeferon.Run(this, 1f, () => { if (DragItemView != null) DragItemView.Hide(); });
        MyDeferon.Run(this, 1.8f, () => finEvent.Invoke());
    }
}
