using System.Text;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The free-building level: pieces come from the palette, are edited in the edit arm and put down; a piece put down
/// touching nothing is removed. Once more than <see cref="enoughtCount"/> pieces stand the next button shows;
/// pressing it stores the layout under "Puzzle" and finishes the level. The stored layout is rebuilt when the level
/// starts again.
/// </summary>
public class PuzzleCtrl : MonoBehaviour
{
    public const string StoreKey = "Puzzle";
    public const char Separator = '|';
    public const float FinishDelay = 1.2f;

    static readonly WorldLocal<PuzzleCtrl> instance = new();

    /// <summary>The controller created last in this world; none once it is destroyed.</summary>
    public static PuzzleCtrl? Instance => instance.Value is { } c && c != null ? c : null;

    /// <summary>The base; the first one among the controller's children when not set.</summary>
    public PuzzleStartArea? puzzleStartArea;
    public OperatingArmCtrl operatingArmCtrl;
    /// <summary>Parent of all placed pieces.</summary>
    public Transform factoryArea;
    public GameObject nextBtn;
    public bool nextBtnIsShow;
    /// <summary>The palette.</summary>
    public GameObject classBtn;
    public MyMessage finishMessage = new();
    public bool AutoLoad = true;
    /// <summary>Loaded pieces stay editable.</summary>
    public bool PuzzleItemEditor = true;
    /// <summary>The next button needs more counted pieces than this.</summary>
    public int enoughtCount = 5;
    /// <summary>The placed piece now (or last) being edited.</summary>
    public GameObject? pickUpGO;
    /// <summary>Empty switches saving and loading off.</summary>
    public string saveKey = StoreKey;

    protected override void Awake()
    {
        instance.Value = this;
        if (puzzleStartArea == null) puzzleStartArea = GetComponentInChildren<PuzzleStartArea>();
        if (nextBtn != null) nextBtn.GetOrAddComponent<Button>().onClick.AddListener(NextBtnClick);
    }

    protected override void Start()
    {
        if (AutoLoad) Load();
    }

    /// <summary>Shows the palette.</summary>
    public void Play() => Show(classBtn);

    // ---------------- editing ----------------

    /// <summary>Edits a placed piece: the arm takes a copy, and the piece waits, inactive, until it is put down.</summary>
    public void OperateStart(GameObject piece)
    {
        if (piece == null) return;
        if (factoryArea != null && piece.transform.parent != factoryArea) piece.transform.SetParent(factoryArea, true);
        if (operatingArmCtrl != null) operatingArmCtrl.PickUp(piece);
        piece.SetActive(false);
        pickUpGO = piece;
    }

    /// <summary>Puts the held piece down when one is held: a new piece pulled out of the palette takes the arm's place.</summary>
    public void PutDownHeld()
    {
        if (operatingArmCtrl != null && operatingArmCtrl.isActive) OperateEnd();
    }

    /// <summary>
    /// Puts the held piece down: the placed piece takes the copy's place, size, turn and firmness; loose pieces are
    /// cleared and the count is checked.
    /// </summary>
    public void OperateEnd()
    {
        if (pickUpGO != null) pickUpGO.SetActive(true);
        var copy = operatingArmCtrl != null ? operatingArmCtrl.PickDown() : null;
        if (copy != null)
        {
            if (pickUpGO == null) pickUpGO = copy.gameObject;
            try
            {
                var t = pickUpGO.transform;
                t.position = copy.transform.position;
                t.localScale = copy.transform.localScale;
                t.rotation = copy.transform.rotation;
                var piece = pickUpGO.GetOrAddComponent<PuzzleItem>();
                piece.ChangeDisplay(copy.isFirm);
                piece.scaleValue = copy.scaleValue;
            }
            catch (Exception e)
            {
                Debug.LogError("PuzzleCtrl: the piece did not take the copy's place: " + e);
            }
        }
        else Debug.Log("item is null");
        DestoryItem();
        FinishCheck();
        MyPlaySound.SmallSuccess();
    }

    /// <summary>Every loose piece deletes itself.</summary>
    public void DestoryItem()
    {
        foreach (var piece in Pieces())
            if (!piece.isFirm && !piece.IsDeleting) piece.DeleteSelf();
    }

    /// <summary>The placed piece the deleted copy stood in for goes too, and the arm is put away.</summary>
    public void DestoryPickUpItem()
    {
        if (pickUpGO != null) Destroy(pickUpGO);
        pickUpGO = null;
        if (operatingArmCtrl != null) operatingArmCtrl.PickDown();
        DestoryItem();
    }

    /// <summary>
    /// The active pieces found under the controller, under the base and under the building area, each search in full
    /// (a piece under two of them is found twice). Pieces shrinking away are left out.
    /// </summary>
    List<PuzzleItem> Pieces()
    {
        var found = new List<PuzzleItem>();
        Collect(transform, found);
        if (puzzleStartArea != null) Collect(puzzleStartArea.transform, found);
        if (factoryArea != null) Collect(factoryArea, found);
        return found;
    }

    static void Collect(Transform under, List<PuzzleItem> into)
    {
        foreach (var piece in under.GetComponentsInChildren<PuzzleItem>())
            if (!piece.IsDeleting) into.Add(piece);
    }

    /// <summary>Shows the next button once more than <see cref="enoughtCount"/> pieces are counted.</summary>
    public void FinishCheck()
    {
        if (nextBtnIsShow) return;
        if (Pieces().Count <= enoughtCount) return;
        Show(nextBtn);
        nextBtnIsShow = true;
    }

    // ---------------- connection to the base ----------------

    /// <summary>Pieces connected to the base through overlaps become firm; the others loose.</summary>
    public void CheckAllItem()
    {
        var unreached = new List<GameObject>();
        foreach (var piece in GetComponentsInChildren<PuzzleItem>()) unreached.Add(piece.gameObject);
        var reached = new List<GameObject>();
        if (puzzleStartArea != null) CheckCollisionList(puzzleStartArea.collisionGOs, unreached, reached);
        for (int i = 0; i < reached.Count; i++)
        {
            var piece = reached[i] != null ? reached[i].GetComponent<PuzzleItem>() : null;
            if (piece != null) CheckCollisionList(piece.collisionGOs, unreached, reached);
        }
        foreach (var go in reached) if (go != null) go.GetComponent<PuzzleItem>()?.ChangeDisplay(true);
        foreach (var go in unreached) if (go != null) go.GetComponent<PuzzleItem>()?.ChangeDisplay(false);
    }

    /// <summary>Moves every object of <paramref name="overlaps"/> that is still unreached to the reached list, each once.</summary>
    public void CheckCollisionList(List<GameObject> overlaps, List<GameObject> unreached, List<GameObject> reached)
    {
        foreach (var go in GetSameItems(overlaps, unreached))
        {
            unreached.Remove(go);
            reached.Add(go);
        }
    }

    /// <summary>The objects of <paramref name="a"/> that are also in <paramref name="b"/>, each once, in the order of <paramref name="a"/>.</summary>
    public List<GameObject> GetSameItems(List<GameObject> a, List<GameObject> b)
    {
        var same = new List<GameObject>();
        if (a == null || b == null) return same;
        foreach (var go in a)
            if (go != null && b.Contains(go) && !same.Contains(go)) same.Add(go);
        return same;
    }

    // ---------------- the end ----------------

    public void NextBtnClick()
    {
        Hide(nextBtn);
        Hide(classBtn);
        Save();
        Invoke(nameof(FinishEvent), FinishDelay);
    }

    public void FinishEvent() => finishMessage?.SendMessage();

    // ---------------- the stored layout ----------------

    /// <summary>Puts the held piece down, then stores the pieces of the building area, in order, under "Puzzle".</summary>
    public void Save()
    {
        OperateEnd();
        if (string.IsNullOrEmpty(saveKey) || factoryArea == null) return;
        var sb = new StringBuilder(256);
        for (int i = 0; i < factoryArea.childCount; i++)
        {
            var child = factoryArea.GetChild(i);
            if (!child.gameObject.activeSelf) continue;
            var piece = child.GetComponent<PuzzleItem>();
            if (piece == null)
            {
                Debug.LogWarning("PuzzleCtrl: " + child.name + " is no piece; not stored");
                continue;
            }
            if (piece.IsDeleting) continue;
            sb.Append(piece.Save()).Append(Separator);
        }
        PlayerPrefs.SetString(StoreKey, sb.ToString());
    }

    /// <summary>Rebuilds the stored layout in the building area; false when saving is off or nothing is stored.</summary>
    public bool Load()
    {
        if (string.IsNullOrEmpty(saveKey) || factoryArea == null) return false;
        var text = PlayerPrefs.GetString(StoreKey);
        if (string.IsNullOrEmpty(text)) return false;
        foreach (var record in text.Split(Separator))
        {
            if (record.Length == 0) continue;
            var go = PuzzleItem.Load(record, factoryArea);
            if (go == null || PuzzleItemEditor) continue;
            // Shown but no longer editable.
            var piece = go.GetComponent<PuzzleItem>();
            if (piece != null) DestroyImmediate(piece);
            var col = go.GetComponent<Collider2D>();
            if (col != null) DestroyImmediate(col);
            var activation = go.GetComponent<TriggerActivation>();
            if (activation != null) DestroyImmediate(activation);
        }
        return true;
    }

    static void Show(GameObject go)
    {
        var view = go != null ? go.GetComponent<ViewItemDisplay>() : null;
        if (view != null) view.Show();
    }

    static void Hide(GameObject go)
    {
        var view = go != null ? go.GetComponent<ViewItemDisplay>() : null;
        if (view != null) view.Hide();
    }
}
