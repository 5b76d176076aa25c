using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Starts the catalogue dress-up: <see cref="Play"/> shows the category bar (or, without one, taps the single
/// category button), chooses the first category when the child has not chosen one, and brings the next-step
/// button. A tap on the background hides the item grid.
/// </summary>
public class DressUpGameController : MonoBehaviour
{
    public DressClass1Manager? dressClass1Manager;
    /// <summary>The single category button of a scene without a category bar.</summary>
    public Class1Btn class1Btn;
    public DressClass2Manager? dressClass2Manager;
    public ModelScaleController? modelScaleController;
    /// <summary>The button over the empty background.</summary>
    public Button BGSpaceBtn;
    public ViewItemDisplay nextStepBtn;

    protected override void Start()
    {
        if (dressClass1Manager == null) dressClass1Manager = GetComponentInChildren<DressClass1Manager>(true);
        if (dressClass2Manager == null) dressClass2Manager = GetComponentInChildren<DressClass2Manager>(true);
        if (modelScaleController == null) modelScaleController = GetComponentInChildren<ModelScaleController>(true);
        if (BGSpaceBtn != null) BGSpaceBtn.onClick.AddListener(HideItems);
    }

    void HideItems()
    {
        if (dressClass2Manager != null) dressClass2Manager.Hide();
    }

    public void Play() => Invoke(dressClass1Manager != null ? nameof(ShowAllClass1) : nameof(ShowDefaultClass2_2), 1);

    bool NothingChosen => dressClass2Manager == null || dressClass2Manager.dressType == DressType.Error;

    public void ShowAllClass1()
    {
        if (!NothingChosen || dressClass1Manager == null) return;
        dressClass1Manager.ShowAllItem();
        Invoke(nameof(ShowDefaultClass2), 2);
    }

    public void ShowDefaultClass2()
    {
        if (NothingChosen && dressClass1Manager != null) dressClass1Manager.SelectDefaultType();
        ShowNextStep();
    }

    public void ShowDefaultClass2_2()
    {
        if (NothingChosen && class1Btn != null) class1Btn.BtnClick();
        ShowNextStep();
    }

    void ShowNextStep()
    {
        if (nextStepBtn != null) nextStepBtn.Show();
    }
}
