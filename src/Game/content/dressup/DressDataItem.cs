using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// One garment: its id within its category and the templates of its icon and of its pictures in the model's three
/// slots, each named by its resource path (empty for none).
/// </summary>
[Serializable]
public class DressDataItem
{
    public int id;
    public string iconPrefab = "";
    public string prefab = "";
    public string prefab2 = "";
    public string prefab3 = "";

    /// <summary>The icon template; null when none is named or none is registered at the path.</summary>
    public GameObject? IconTemplate() => string.IsNullOrEmpty(iconPrefab) ? null : Resources.Load<GameObject>(iconPrefab);
}
