using Hangar.Engine;

namespace Hangar.Game;

/// <summary>One cell of the category bar: its category and the resource path of its icon template.</summary>
[Serializable]
public class DressClass1
{
    public DressType type;
    public string iconPrefab = "";

    /// <summary>The icon template; null when none is named or none is registered at the path.</summary>
    public GameObject? IconTemplate() => string.IsNullOrEmpty(iconPrefab) ? null : Resources.Load<GameObject>(iconPrefab);
}
