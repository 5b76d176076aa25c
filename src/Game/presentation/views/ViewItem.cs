using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A group of elements that show and hide with the same pair of records.</summary>
[Serializable]
public class ViewItem
{
    public List<GameObject> itemGameObjects = new();
    /// <summary>One rest pose per element, in list order; filled by the display that owns the group.</summary>
    public List<ItemInfo> itemInfos = new();
    public ViewAnim inAnim = new(ViewAnimKind.In);
    public ViewAnim outAnim = new(ViewAnimKind.Out);
}
