using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A palette button of the free-building level: a drag on it pulls a loose copy of <see cref="prefab"/> into the edit
/// arm; a click flies a firm copy to the middle of the building area.
/// </summary>
public class PuzzleItemCreater : MonoBehaviour
{
    public const float FlyTime = 0.5f;

    /// <summary>The piece template.</summary>
    public GameObject prefab;

    protected override void Start()
    {
        var judge = this.GetOrAddComponent<DragDirectionCheckBtn>();
        judge.AddHorizontalListener(CreateEntiry);
        judge.AddVerticalListener(CreateEntiry);
        this.GetOrAddComponent<Button>().onClick.AddListener(CreateEntityAtCenter);
    }

    /// <summary>Drag out: a loose copy at the button, held in the edit arm; the palette stops scrolling for the drag.</summary>
    public void CreateEntiry()
    {
        MyPlaySound.Play("click_btn");
        // Before the new piece is made: putting the held one down clears the loose pieces.
        PuzzleCtrl.Instance?.PutDownHeld();
        var piece = MakePiece(false);
        if (piece == null) return;
        piece.transform.position = transform.position;
        PuzzleCtrl.Instance!.OperateStart(piece.gameObject);  // a piece is made only with a controller
        var list = GetComponentInParent<ScrollRect>();
        if (list != null)
        {
            list.vertical = false;
            list.horizontal = false;
        }
    }

    /// <summary>Click: a firm copy flies from the button to the middle of the building area and is counted when it lands.</summary>
    public void CreateEntityAtCenter()
    {
        MyPlaySound.Play("小升级");
        MyPlaySound.Play("click_btn");
        var piece = MakePiece(true);
        if (piece == null) return;
        piece.transform.position = transform.position;
        var group = piece.GetOrAddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        piece.transform.TweenLocalMove(Vector3.zero, FlyTime).OnComplete(() =>
        {
            var ctrl = PuzzleCtrl.Instance;
            if (ctrl != null) ctrl.FinishCheck();
            if (group != null) group.blocksRaycasts = true;
        });
    }

    PuzzleItem? MakePiece(bool firm)
    {
        var ctrl = PuzzleCtrl.Instance;
        if (prefab == null || ctrl == null || ctrl.factoryArea == null) return null;
        var go = Instantiate(prefab, ctrl.factoryArea);
        go.name = prefab.name;
        go.SetActive(true);
        go.transform.localScale = Vector3.one;
        var piece = go.GetOrAddComponent<PuzzleItem>();
        piece.ChangeDisplay(firm);
        return piece;
    }
}
