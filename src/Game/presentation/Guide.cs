using Hangar.Engine;

namespace Hangar.Game;

public enum GuideType { Null = 0, Shake = 1, Click = 2, Arrow = 3, Drag = 4 }

// Placeholder with the public surface other components use; the tutorial pointer is being built.
[Serializable]
public class GuideInfo
{
    public GuideType guideType;
    public Transform shakeTran;
    public Transform clickTran;
    public Transform arrowTran;
    public Transform dragItemTran;
    public Transform dragTargetTran;
    public bool isNull => guideType == GuideType.Null;
    public void Play() { }
}

public class Guide : MonoBehaviour
{
    static Guide instance;
    public static Guide Instance => instance;
    public GameObject hand, finger, circle, arrow, arrowLeft, particleCircle;
    public RectTransform ClickPosition;
    public bool isPointGuide, isLineGuide;

    protected override void Awake() { instance = this; }

    public void CreateAt(Vector3 position) { }
    public void CreateAt(Transform tran) { }
    public void CreateAtPos(Vector3 position) { }
    public void CreateAt(Vector3 start, Vector3 end) { }
    public void CreateAt(Transform start, Transform end) { }
    public void CreateAt2Pos(Vector3 start, Vector3 end) { }
    public void CreateAt2PosLoop(Vector3 start, Vector3 end) { }
    public void CreateAt2TranLoop(Transform start, Transform end) { }
    public void CreateAtLoop(Vector3 position, string key) { }
    public void CreateAtLoop(Transform tran, string key) { }
    public void CreateAtLoop(Vector3 start, Vector3 end, string key) { }
    public void CreateAtLoop(Transform start, Transform end, string key) { }
    public void CreateArrowAt(Vector3 position) { }
    public void CreateArrowAt(Transform tran) { }
    public void CreateLeftArrowAt(Vector3 position) { }
    public void CreateParticleAt(Vector3 position) { }
    public void Cancel(string key) { }
    public void End() { }
}
