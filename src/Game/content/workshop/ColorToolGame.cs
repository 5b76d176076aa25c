using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Base of the painting steps: colour buttons choose the colour index; between <see cref="Play"/> and
/// <see cref="Finish"/>, with a colour chosen, the tool works under the held pointer and its cursor follows it.
/// While it plays it hints what to tap: <see cref="colorGuide"/> until a colour is chosen, then <see cref="useGuide"/>
/// until the tool first paints something; at once, and again after <see cref="HintSeconds"/> without a press.
/// </summary>
public abstract class ColorToolGame : MonoBehaviour
{
    /// <summary>Radius of the cast at the pointer, in world units.</summary>
    public const float PointerRadius = 0.1f;
    /// <summary>Game seconds without a press before a hint shows again.</summary>
    public const float HintSeconds = 5;

    /// <summary>-1 while no colour is chosen.</summary>
    public int colorIndex = -1;
    /// <summary>Button i chooses colour i.</summary>
    public GameObject[] ColorSelectBtns = new GameObject[0];
    /// <summary>The tool's cursor.</summary>
    public GameObject dragItem;
    public bool isPlaying;
    public SceneEvent finEvent = new();
    /// <summary>The hint while no colour is chosen (none by default).</summary>
    public GuideInfo colorGuide = new();
    /// <summary>The hint once a colour is chosen, until the tool has painted something (none by default).</summary>
    public GuideInfo useGuide = new();
    /// <summary>The tool has painted something since <see cref="Play"/>.</summary>
    public bool isUsed;
    /// <summary>Game time of the last hint or press.</summary>
    public float lastHintTime;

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
        isUsed = false;
        var view = GetComponent<ViewItemDisplay>();
        if (view != null) view.Show();
        ShowHint();
    }

    /// <summary>Chooses colour <paramref name="index"/>; the first choice shows at once where to use the tool.</summary>
    public void SelectColor(int index)
    {
        bool first = colorIndex < 0;
        colorIndex = index;
        if (first && isPlaying) ShowHint();
    }

    public void Finish()
    {
        isPlaying = false;
        var guide = Guide.Instance;
        if (HasHints && guide != null) guide.End();
        var view = GetComponent<ViewItemDisplay>();
        if (view != null) view.Hide();
        finEvent.Invoke();
    }

    bool HasHints => colorGuide is { isNull: false } || useGuide is { isNull: false };

    /// <summary>The hint for what to do now: choose a colour, or use the tool; none once it has painted.</summary>
    public void ShowHint()
    {
        lastHintTime = Time.time;
        var hint = colorIndex < 0 ? colorGuide : isUsed ? null : useGuide;
        if (hint != null && !hint.isNull) hint.Play();
    }

    /// <summary>The tool painted something: no more hints to use it.</summary>
    protected void Used() => isUsed = true;

    protected override void Update()
    {
        if (!isPlaying) return;
        if (Input.PointerDown) lastHintTime = Time.time;
        else if (!Input.PointerHeld && Time.time >= lastHintTime + HintSeconds) ShowHint();
        if (colorIndex < 0) return;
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
