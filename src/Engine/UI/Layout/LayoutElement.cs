/*
 * Stores sizes that LayoutUtility weighs against those of other components on the same object, and
 * a flag that LayoutGroup checks while gathering children. The setters only store, so a change
 * takes effect when layout next runs.
 */
namespace Hangar.Engine;

/// <summary>Overrides the layout sizes of its rect (negative = not set), or takes it out of layout.</summary>
public class LayoutElement : MonoBehaviour, ILayoutElement, ILayoutIgnorer
{
    [SerializeField] bool m_IgnoreLayout;
    /// <summary>
    /// Zero counts as a set value and can override a group's size; only negatives are passed over.
    /// </summary>
    [SerializeField] float m_MinWidth = -1, m_MinHeight = -1, m_PreferredWidth = -1, m_PreferredHeight = -1, m_FlexibleWidth = -1, m_FlexibleHeight = -1;
    /// <summary>
    /// Outranks the 0 of LayoutGroup, so a size set here replaces the group's own on the same
    /// object.
    /// </summary>
    [SerializeField] int m_LayoutPriority = 1;

    public bool ignoreLayout { get => m_IgnoreLayout; set => m_IgnoreLayout = value; }
    public float minWidth { get => m_MinWidth; set => m_MinWidth = value; }
    public float minHeight { get => m_MinHeight; set => m_MinHeight = value; }
    public float preferredWidth { get => m_PreferredWidth; set => m_PreferredWidth = value; }
    public float preferredHeight { get => m_PreferredHeight; set => m_PreferredHeight = value; }
    public float flexibleWidth { get => m_FlexibleWidth; set => m_FlexibleWidth = value; }
    public float flexibleHeight { get => m_FlexibleHeight; set => m_FlexibleHeight = value; }
    public int layoutPriority { get => m_LayoutPriority; set => m_LayoutPriority = value; }
    /// <summary>
    /// The sizes are plain stored values, so there is nothing to calculate.
    /// </summary>
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
}
