using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Connect wires: every wire end is a drag item aimed at its post. A hint loops until the first connection;
/// a current hums while a wire end is held. The game ends at the third connection, or at the last one
/// when there are fewer wire ends; each connection after that raises <see cref="finEvent"/> again.
/// </summary>
public class Lv2DianXianGame : MonoBehaviour
{
    public const string GuideKey = "DianXianGuideStart";
    public const string SoundKey = "DianXianDragSound";
    /// <summary>Connections that end the game when there are at least as many wire ends.</summary>
    public const int WiresToFinish = 3;

    /// <summary>The wire ends.</summary>
    public List<DragItem> dragItems = new();
    /// <summary>Start and end of the drag hint.</summary>
    public Transform guidePos1, guidePos2;
    /// <summary>Wires connected.</summary>
    public int count;
    public SceneEvent finEvent = new();

    protected override void Awake()
    {
        foreach (var item in dragItems)
        {
            if (item == null) continue;
            item.finEvent.AddListener(DragItemEnd);
            item.finEvent.AddListener(DragEndAction);
            item.ChildActionStartEvent.AddListener(DragStartAction);
            item.ChildActionStopEvent.AddListener(DragEndAction);
        }
        gameObject.GetOrAddComponent<CanvasGroup>().blocksRaycasts = false;
    }

    public void Play()
    {
        gameObject.GetOrAddComponent<CanvasGroup>().blocksRaycasts = true;
        GuideStart();
    }

    public void GuideStart()
    {
        var guide = Guide.Instance;
        if (guide != null) guide.CreateAtLoop(guidePos1, guidePos2, GuideKey);
    }

    public void GuideEnd()
    {
        var guide = Guide.Instance;
        if (guide != null) guide.Cancel(GuideKey);
    }

    public void SoundStart() => LoopExec.Instance.Add(() => MyPlaySound.Play("电流"), 0.5f, SoundKey);

    public void SoundEnd() => LoopExec.Instance.Remove(SoundKey);

    public void DragStartAction() => SoundStart();

    public void DragEndAction() => SoundEnd();

    /// <summary>A wire end has reached its post.</summary>
    public void DragItemEnd()
    {
        count++;
        GuideEnd();
        if (count >= ConnectionsToFinish) finEvent.Invoke();
    }

    int ConnectionsToFinish
    {
        get
        {
            int wires = dragItems.Count(d => d != null);
            return wires > 0 ? System.Math.Min(WiresToFinish, wires) : WiresToFinish;
        }
    }
}
