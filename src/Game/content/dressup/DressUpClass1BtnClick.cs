using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A category button of the dress-up on scene objects; a swipe across its list counts as a tap too.</summary>
public class DressUpClass1BtnClick : MonoBehaviour
{
    public DressUpSystemCreate2 modelManager;

    protected override void Awake() => this.GetOrAddComponent<Button>().onClick.AddListener(Click);

    protected override void Start() => Invoke(nameof(ListenToSwipes), 0.1f);

    /// <summary>With a drag-direction judge on the button, a drag across the judged direction counts as a tap.</summary>
    public void ListenToSwipes()
    {
        var judge = GetComponent<DragDirectionCheckBtn>();
        if (judge == null) return;
        if (judge.checkVertical) judge.AddHorizontalListener(Click);
        else if (judge.checkHorizontal) judge.AddVerticalListener(Click);
    }

    public void Click()
    {
        var item = GetComponent<DressUpDataItem>();
        if (modelManager != null && item != null) modelManager.ChangeClass1(item);
    }
}
