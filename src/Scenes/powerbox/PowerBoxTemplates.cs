/*
 * Registers two factories with Resources, one for each template path. Nothing is built until a
 * factory runs: a layout helper then turns a count into positions and angles, and Chain makes a
 * root, a holder and one image for each entry, so a new layout needs only another such array.
 */
using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// The power box's templates: the arrow chains "ArrowOrbitBtn" (four arrows up a line) and "ArrowOrbitRoundBtn"
/// (eight arrows round a circle).
/// </summary>
public static class PowerBoxTemplates
{
    public const float ArrowSize = 120;
    public const float ArrowStep = 130;
    public const float RoundRadius = 170;

    public static void Register()
    {
        Resources.RegisterTemplate(ArrowOrbitBtn.TemplatePath, () => Chain("ArrowOrbitBtn", "lv_trace_arrow", LineOfArrows(4)));
        Resources.RegisterTemplate(ArrowOrbitBtn.RoundTemplatePath, () => Chain("ArrowOrbitRoundBtn", "lv_trace_arrow_round", RingOfArrows(8)));
    }

    static (Vector2 pos, float angle)[] LineOfArrows(int n) =>
        Enumerable.Range(0, n).Select(i => (new Vector2(0, i * ArrowStep), 0f)).ToArray();

    /// <summary>Counter-clockwise round the circle from its bottom, each arrow pointing along the way.</summary>
    static (Vector2 pos, float angle)[] RingOfArrows(int n) =>
        Enumerable.Range(0, n).Select(i =>
        {
            // With eight arrows the step is 45 degrees, so i = 2 gives 0, the right-hand side. The
            // angle doubles as the rotation for art that points up: at the bottom, -90 turns it to
            // the right, the counter-clockwise way.
            float a = -90 + i * 360f / n;
            float rad = a * Mathf.Deg2Rad;
            return (new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * RoundRadius, a);
        }).ToArray();

    static GameObject Chain(string name, string art, (Vector2 pos, float angle)[] arrows)
    {
        var root = Ui.Rect(name, null, Vector2.zero, new Vector2(ArrowSize, ArrowSize));
        root.gameObject.AddComponent<CanvasGroup>();
        var parent = Ui.Rect("Arrows", root, Vector2.zero, new Vector2(ArrowSize, ArrowSize));
        for (int i = 0; i < arrows.Length; i++)
        {
            var arrow = Ui.Image("Arrow" + (i + 1), parent, Ui.Art(art), arrows[i].pos, new Vector2(ArrowSize, ArrowSize));
            arrow.transform.localEulerAngles = new Vector3(0, 0, arrows[i].angle);
            // Each arrow starts invisible and has its own group, so it can be shown apart from the
            // others.
            arrow.gameObject.AddComponent<CanvasGroup>().alpha = 0;
        }
        var chain = root.gameObject.AddComponent<ArrowOrbitBtn>();
        chain.btnParent = parent;
        return root.gameObject;
    }
}
