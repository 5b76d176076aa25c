using System.Globalization;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Trace-the-dots: numbered dots (<see cref="DrawPointAnim"/>) lie along a line picture; each dot reached fills the
/// picture one step further and the last ends the line with a small success. The dots are the line's direct
/// children, in tracing order. What <see cref="DragDrawLine"/> and <see cref="DragDrawCurve"/> share.
/// </summary>
public abstract class DragDrawLineBase : MonoBehaviour
{
    public const float FillTime = 0.2f;

    /// <summary>The line picture; its fill amount shows the progress.</summary>
    public Image lineImg;
    /// <summary>Dots reached so far; also the index of the next dot.</summary>
    public int count;
    /// <summary>Used for the fill step; replaced at start by the number of dots.</summary>
    public int pointCount = 5;
    /// <summary>The item that is traced (may be empty).</summary>
    public DragItem dragItem;
    /// <summary>The dots, in tree order; found when the line first becomes active.</summary>
    public DrawPointAnim[] drawPointAnims = Array.Empty<DrawPointAnim>();
    /// <summary>Particle burst made at each dot reached (may be empty).</summary>
    public GameObject liZiPrefab;
    public SceneEvent finEvent = new();

    /// <summary>Whether <see cref="Play"/> lifts the traced item's own canvas above the rest.</summary>
    protected abstract bool LiftsItem { get; }

    protected override void Awake()
    {
        drawPointAnims = GetComponentsInChildren<DrawPointAnim>();
        pointCount = drawPointAnims.Length;
        for (int i = 0; i < drawPointAnims.Length; i++) drawPointAnims[i].SetNum(i + 1);
        if (lineImg != null) lineImg.fillAmount = 0;
    }

    /// <summary>Starts over from dot 0; a line without dots finishes at once.</summary>
    public void Play()
    {
        count = 0;
        if (drawPointAnims.Length == 0)
        {
            Finish();
            return;
        }
        foreach (var dot in drawPointAnims) if (dot != null) dot.Show();
        ShowGuide();
        if (dragItem == null) return;
        dragItem.targetTrans = GetPosArray();
        if (LiftsItem) dragItem.GetOrAddComponent<Canvas>().overrideSorting = true;
        dragItem.Play();
    }

    /// <summary>
    /// One dot reached: the frame and the burst follow <see cref="count"/>, the fill goes to count / (pointCount − 1)
    /// (a one-dot line fills to 1). A dot reached after the last is ignored.
    /// </summary>
    public void DrawPoint()
    {
        int n = drawPointAnims.Length;
        if (count >= n) return;
        var dot = drawPointAnims[count];
        if (dot != null)
        {
            dot.HideGuide();
            if (liZiPrefab != null) Burst(dot.transform.position);
        }
        float fill = pointCount > 1 ? count / (float)(pointCount - 1) : 1;
        if (lineImg != null) lineImg.TweenFillAmount(fill, FillTime);
        count++;
        if (count < n) ShowGuide();
        else Finish();
    }

    void Burst(Vector3 position)
    {
        var burst = GameObjectTools.CreateEntity(liZiPrefab, transform.parent);
        if (burst == null) return;
        burst.SetActive(true);
        burst.transform.position = position;
        var ps = burst.GetComponent<ParticleSystem>();
        if (ps != null) ps.Play();
    }

    /// <summary>The end of the line: a small success at the line picture, the dots hidden, <see cref="finEvent"/>.</summary>
    public void Finish()
    {
        ParticleManager.SmallSuccess(lineImg != null ? lineImg.transform : transform);
        MyPlaySound.SmallSuccess();
        foreach (var dot in drawPointAnims) if (dot != null) dot.Hide();
        finEvent.Invoke();
    }

    public bool IsFinish() => count >= drawPointAnims.Length;

    /// <summary>The frame of dot <see cref="count"/>.</summary>
    public void ShowGuide()
    {
        if (count >= 0 && count < drawPointAnims.Length && drawPointAnims[count] != null) drawPointAnims[count].ShowGuide();
    }

    public void HideGuide()
    {
        if (count >= 0 && count < drawPointAnims.Length && drawPointAnims[count] != null) drawPointAnims[count].HideGuide();
    }

    /// <summary>The line's direct children, in order: the item's targets.</summary>
    public List<Transform> GetPosArray()
    {
        var list = new List<Transform>(transform.childCount);
        for (int i = 0; i < transform.childCount; i++) list.Add(transform.GetChild(i));
        return list;
    }

    internal static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
