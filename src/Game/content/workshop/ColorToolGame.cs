using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Base of the painting steps: colour buttons choose the colour index; between <see cref="Play"/> and
/// <see cref="Finish"/>, with a colour chosen, the tool works under the held pointer and its cursor follows it.
/// </summary>
public abstract class ColorToolGame : MonoBehaviour
{
    /// <summary>Radius of the cast at the pointer, in world units.</summary>
    public const float PointerRadius = 0.1f;

    /// <summary>-1 while no colour is chosen.</summary>
    public int colorIndex = -1;
    /// <summary>Button i chooses colour i.</summary>
    public GameObject[] ColorSelectBtns = new GameObject[0];
    /// <summary>The tool's cursor.</summary>
    public GameObject dragItem;
    public bool isPlaying;
    public SceneEvent finEvent = new();

    protected override void Start()
    {
        if (ColorSelectBtns != null)
            for (int i = 0; i < ColorSelectBtns.Length; i++)
            {
                if (ColorSelectBtns[i] == null) continue;
                int index = i;
                ColorSelectBtns[i].GetOrAddComponent<PointerDown>().trigger.AddListener(() => SelectColor(index));
            }
        ShowCursor(false);
    }

    public void Play()
    {
        isPlaying = true;
        var view = GetComponent<ViewItemDisplay>();
        if (view != null) view.Show();
    }

    public void SelectColor(int index) => colorIndex = index;

    public void Finish()
    {
        isPlaying = false;
        var view = GetComponent<ViewItemDisplay>();
        if (view != null) view.Hide();
        finEvent.Invoke();
    }

    protected override void Update()
    {
        if (!isPlaying || colorIndex < 0) return;
        var point = CoordinateConversion.Screen2World(Input.PointerPosition);
        if (Input.PointerDown) Pressed(point);
        if (Input.PointerHeld)
        {
            UseAt(point);
            ShowCursor(true);
            if (dragItem != null) dragItem.transform.position = point;
        }
        else ShowCursor(false);
    }

    /// <summary>The pointer went down this frame at the world point.</summary>
    protected virtual void Pressed(Vector3 point) { }

    /// <summary>The pointer is held at the world point.</summary>
    protected abstract void UseAt(Vector3 point);

    /// <summary>Every collider within <see cref="PointerRadius"/> of the point.</summary>
    protected static RaycastHit2D[] HitsAt(Vector3 point) => Physics2D.CircleCastAll(point, PointerRadius, Vector2.zero);

    void ShowCursor(bool show)
    {
        if (dragItem != null) dragItem.SetActive(show);
    }
}
