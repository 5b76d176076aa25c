using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The inventory's mouth: delivered goods spin to its entrance, drop inside, and go 0.3 s after the
/// inventory has closed, raising <see cref="finishEvent"/>. Goods still on their way when the next goods
/// arrive go at once and raise it then; each goods raises it once.
/// </summary>
public class ItemEntersInventory : MonoBehaviour
{
    const float TurnSeconds = 0.2f;
    const float StepSeconds = 0.1f;
    const float RemoveSeconds = 0.3f;

    /// <summary>The mouth.</summary>
    public Transform Entranc;
    /// <summary>Where goods end.</summary>
    public Transform Inner;
    public Tween tweener1;
    public Tween tweener2;
    public Transform? lastGoods;
    public string soundName = "";
    public SceneEvent finishEvent = new();
    public GameObject effectPrafab;
    /// <summary>Where the effect appears; this object when unset at start.</summary>
    public Transform effectDisplayPos;

    protected override void Start()
    {
        if (effectDisplayPos == null) effectDisplayPos = transform;
    }

    /// <summary>Takes <paramref name="item"/> in: a full turn to upright on the way to the mouth, then inside, then the inventory closes.</summary>
    public void Enter(Transform item)
    {
        if (item == null) return;
        CancelInvoke(nameof(RemoveLast));
        if (lastGoods != null && lastGoods != item)
        {
            DestroyImmediate(lastGoods.gameObject);
            lastGoods = null;
            finishEvent.Invoke();
        }

        lastGoods = item;
        tweener1.Kill();
        tweener2.Kill();
        item.SetParent(transform, true);
        var mouth = Entranc != null ? Entranc.position : transform.position;
        tweener1 = item.TweenLocalRotate(new Vector3(0, 0, 360), TurnSeconds, RotateMode.Full);
        tweener2 = item.TweenMove(mouth, StepSeconds).OnComplete(() => Drop(item));
    }

    void Drop(Transform item)
    {
        if (item == null) return;
        if (!string.IsNullOrEmpty(soundName)) MyPlaySound.Play(soundName);
        if (effectPrafab != null)
        {
            var effect = GameObjectTools.CreateEntity(effectPrafab, effectDisplayPos != null ? effectDisplayPos : transform);
            if (effect != null) effect.SetActive(true);
        }
        item.SetParent(Inner != null ? Inner : transform, true);
        tweener2 = item.TweenLocalMove(Vector3.zero, StepSeconds).OnComplete(Close);
    }

    void Close()
    {
        this.GetOrAddComponent<ViewItemDisplay>().Hide();
        if (lastGoods != null) Invoke(nameof(RemoveLast), RemoveSeconds);
    }

    /// <summary>The goods last taken in go, and <see cref="finishEvent"/> is raised for them.</summary>
    public void RemoveLast()
    {
        if (lastGoods == null) return;
        var item = lastGoods.gameObject;
        lastGoods = null;
        DestroyImmediate(item);
        finishEvent.Invoke();
    }
}
