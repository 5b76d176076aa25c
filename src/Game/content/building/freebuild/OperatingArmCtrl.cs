using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The edit arm of the free-building level: it holds a copy of the piece being edited under <see cref="content"/>,
/// follows the pointer while dragged, and offers the size slider with its buttons, the turning knob and the turn
/// buttons while it holds still. States: idle (hidden) → holding and following the pointer → holding still (controls
/// shown) → following again (a press on the hand) → idle (put down, background touch, trash can, or the layout stored).
/// </summary>
public class OperatingArmCtrl : MonoBehaviour
{
    public const float ControlFade = 0.2f;
    public const float TurnStep = 30;
    public const float KeyScaleStep = 0.1f;
    public const float KeyTurnStep = 10;
    const string ControlSound = "doudou";

    /// <summary>The moving holder.</summary>
    public Transform hand;
    /// <summary>The background catcher: a touch on it puts the piece down. Shown with the arm when it lies apart from it.</summary>
    public Transform bg;
    /// <summary>Holds the copy being edited; turning it turns the copy.</summary>
    public Transform content;
    /// <summary>The size setting as a fraction (0 the smallest size, 1 the largest).</summary>
    public Slider scaleSlider;
    public Button scaleAddBtn, scaleReduceBtn;
    public RotateBtn rotateBtn;
    public Button rotateRightBtn, rotateLeftBtn;
    /// <summary>Where <see cref="MoveToCenter"/> flies the hand.</summary>
    public Transform centerPos;
    /// <summary>The last pointer point, world units.</summary>
    public Vector3 lastMousePos;
    /// <summary>The running fades of the slider and of the knob.</summary>
    public Tween? tweener1, tweener2;
    /// <summary>A copy is held.</summary>
    public bool isActive;
    /// <summary>The hand follows the pointer.</summary>
    public bool isDraging;
    /// <summary>The held copy.</summary>
    public PuzzleItem dragItem;

    protected override void Awake()
    {
        if (scaleSlider != null) scaleSlider.onValueChanged.AddListener(ScaleValueChange);
        if (scaleAddBtn != null) scaleAddBtn.onClick.AddListener(ScaleValueAdd);
        if (scaleReduceBtn != null) scaleReduceBtn.onClick.AddListener(ScaleValueReduce);
        if (rotateBtn != null) rotateBtn.onValueChanged.AddListener(RotateChange);
        if (rotateRightBtn != null) rotateRightBtn.onClick.AddListener(RotateRight);
        if (rotateLeftBtn != null) rotateLeftBtn.onClick.AddListener(RotateLeft);
        if (hand != null) hand.GetOrAddComponent<PointerDown>().trigger.AddListener(ClickHand);
        if (bg != null) bg.GetOrAddComponent<PointerDown>().trigger.AddListener(ClickBG);
    }

    static Vector3 PointerWorld => CoordinateConversion.Screen2World(Input.PointerPosition);

    // ---------------- holding ----------------

    /// <summary>Shows the arm holding a copy of <paramref name="piece"/> where the piece is, following the pointer at once.</summary>
    public void PickUp(GameObject piece)
    {
        if (piece == null || content == null) return;
        for (int i = content.childCount - 1; i >= 0; i--) Destroy(content.GetChild(i).gameObject);
        // The copy keeps the piece's own turn: the knob starts from zero for every piece.
        content.localRotation = Quaternion.identity;
        Show();
        var copyGo = Instantiate(piece);
        copyGo.name = piece.name;
        var copy = copyGo.GetOrAddComponent<PuzzleItem>();
        dragItem = copy;
        if (hand != null) hand.position = piece.transform.position;
        var t = copyGo.transform;
        t.SetParent(content, false);
        t.position = piece.transform.position;
        t.localScale = piece.transform.localScale;
        copy.isActive = true;
        lastMousePos = PointerWorld;
        isActive = true;
        DragInit();
        if (scaleSlider != null) scaleSlider.value = copy.scaleValue;
    }

    /// <summary>Hides the arm; the held copy, or none when the arm held nothing.</summary>
    public PuzzleItem? PickDown()
    {
        bool held = isActive;
        ViewHide();
        isActive = false;
        DragEnd();
        // Between edits the last copy stays under the content, hidden: it is not held.
        if (!held || content == null || content.childCount == 0) return null;
        return content.GetChild(0).GetComponent<PuzzleItem>();
    }

    /// <summary>The hand follows the pointer from now on; the slider and the knob vanish, the knob back at its start.</summary>
    public void DragInit()
    {
        isDraging = true;
        KillFades();
        if (scaleSlider != null) MyTamsel.FadeImmediate(scaleSlider.transform, 0);
        if (rotateBtn != null) MyTamsel.FadeImmediate(rotateBtn.transform, 0);
        if (rotateBtn != null) rotateBtn.ResetPos();
    }

    public void DragStart()
    {
        isDraging = true;
        KillFades();
        tweener1 = FadeControl(scaleSlider, 0);
        tweener2 = FadeControl(rotateBtn, 0);
    }

    public void DragEnd()
    {
        isDraging = false;
        KillFades();
        tweener1 = FadeControl(scaleSlider, 1);
        tweener2 = FadeControl(rotateBtn, 1);
    }

    void KillFades()
    {
        tweener1.Kill();
        tweener2.Kill();
        tweener1 = tweener2 = null;
    }

    static Tween? FadeControl(Component? control, float alpha) =>
        control != null ? MyTamsel.Fade(control.transform, alpha, ControlFade) : null;

    protected override void Update()
    {
        if (!isActive) return;
        if (isDraging)
        {
            if (!Input.PointerHeld)
            {
                DragEnd();
                if (dragItem == null || !dragItem.isFirm)
                {
                    var ctrl = PuzzleCtrl.Instance;
                    if (ctrl != null) ctrl.OperateEnd();
                }
            }
            else
            {
                var p = PointerWorld;
                if (hand != null) hand.position += p - lastMousePos;
                lastMousePos = p;
            }
        }
        if (isActive) KeyAids();
    }

    /// <summary>W and S size the held copy, A and D turn it.</summary>
    void KeyAids()
    {
        if (dragItem == null) return;
        var t = dragItem.transform;
        if (Input.GetKeyDown(KeyCode.W)) KeyScale(t, KeyScaleStep);
        else if (Input.GetKeyDown(KeyCode.S)) KeyScale(t, -KeyScaleStep);
        if (Input.GetKeyDown(KeyCode.A)) t.Rotate(0, 0, KeyTurnStep);
        else if (Input.GetKeyDown(KeyCode.D)) t.Rotate(0, 0, -KeyTurnStep);
    }

    void KeyScale(Transform t, float step)
    {
        float s = Mathf.Clamp(t.localScale.x + step, dragItem.scaleMin, dragItem.scaleMax);
        t.localScale = new Vector3(s, s, 1);
    }

    /// <summary>A press on the hand while it holds still: it follows the pointer again.</summary>
    public void ClickHand()
    {
        if (!isActive || isDraging) return;
        DragStart();
        lastMousePos = PointerWorld;
    }

    public void ClickBG()
    {
        var ctrl = PuzzleCtrl.Instance;
        if (ctrl != null) ctrl.OperateEnd();
    }

    // ---------------- controls ----------------

    public void ScaleValueChange(float value)
    {
        if (dragItem != null) dragItem.ScaleChange(value);
    }

    public void ScaleValueAdd() => StepSize(scaleAddBtn, 0.1f);

    public void ScaleValueReduce() => StepSize(scaleReduceBtn, -0.1f);

    void StepSize(Button btn, float step)
    {
        Press(btn);
        if (scaleSlider != null && dragItem != null) scaleSlider.value = dragItem.scaleValue + step;
    }

    public void RotateChange(float angle)
    {
        if (content != null) content.localRotation = Quaternion.Euler(0, 0, angle);
    }

    public void RotateRight() => Turn(rotateRightBtn, -TurnStep);

    public void RotateLeft() => Turn(rotateLeftBtn, TurnStep);

    void Turn(Button btn, float degrees)
    {
        Press(btn);
        if (content != null) content.Rotate(0, 0, degrees);
    }

    static void Press(Button btn)
    {
        MyPlaySound.Play(ControlSound);
        if (btn != null) MyTamsel.Spring(btn.transform, 0.2f);
    }

    public void Show() => SetShown(true);

    public void ViewHide() => SetShown(false);

    /// <summary>
    /// Shows or hides the arm, and the background with it where the scene lays the background apart from the arm
    /// (below the palette, so that a pull out of the palette reaches the palette while a piece is held).
    /// </summary>
    void SetShown(bool on)
    {
        SetShown(gameObject, on);
        if (bg != null && !bg.IsChildOf(transform)) SetShown(bg.gameObject, on);
    }

    static void SetShown(GameObject go, bool on)
    {
        var view = go.GetComponent<ViewItemDisplay>();
        if (view == null) return;
        if (on) view.Show();
        else view.Hide();
    }

    /// <summary>Flies the hand to <see cref="centerPos"/>, then puts the piece down there.</summary>
    public void MoveToCenter()
    {
        if (hand == null || centerPos == null) return;
        hand.TweenMove(centerPos.position, 0.5f).OnComplete(() =>
        {
            var ctrl = PuzzleCtrl.Instance;
            if (ctrl != null) ctrl.OperateEnd();
            lastMousePos = centerPos != null ? centerPos.position : lastMousePos;
            isActive = false;
            isDraging = false;
        });
    }
}
