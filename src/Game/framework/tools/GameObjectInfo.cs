using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A name tag read by other components.</summary>
public class GameObjectInfo : MonoBehaviour
{
    public string valueName = "";

    /// <summary>Copies the object's own name into <see cref="valueName"/>.</summary>
    public void EditorInitWithSelf() => valueName = gameObject.name;
}
