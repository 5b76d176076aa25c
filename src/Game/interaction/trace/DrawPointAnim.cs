using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// One numbered dot of a dots line: the item reaching it advances the nearest <see cref="DragDrawLine"/> above it and
/// goes on; its frame shows while it is the next dot. Its object carries a <see cref="ViewItemDisplay"/>.
/// </summary>
public class DrawPointAnim : DragItemAnimLauncher
{
    /// <summary>The highlight frame, shown while the dot is the next one.</summary>
    public GameObject frameGO;
    public Text numTxt;

    protected override void Start() => HideGuide();

    public override void AnimPlay(GameObject? targetGO)
    {
        var line = GetComponentInParent<DragDrawLine>();
        if (line != null) line.DrawPoint();
        var item = targetGO != null ? targetGO.GetComponent<DragItem>() : null;
        if (item == null) return;
        item.ContinueCtrl();
        item.GetOrAddComponent<Canvas>().overrideSorting = true;
    }

    public override void ShowGuide() => GameObjectTools.SetActive(frameGO, true);

    public void HideGuide() => GameObjectTools.SetActive(frameGO, false);

    public void SetNum(int value)
    {
        if (numTxt != null) numTxt.text = DragDrawLineBase.Number(value);
    }

    public void Show()
    {
        var view = GetComponent<ViewItemDisplay>();
        if (view != null) view.Show(true);
    }

    public void Hide()
    {
        var view = GetComponent<ViewItemDisplay>();
        if (view != null) view.Hide(true);
    }

    public void Play() { }
}
