using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Registers its object under <see cref="groupName"/> in <see cref="BtnDic"/>.</summary>
public class ButtonGroupLock : MonoBehaviour
{
    public string groupName;

    /// <summary>The registered objects by group name.</summary>
    public static Dictionary<string, List<GameObject>> BtnDic = new();

    // A new world starts with an empty registry.
    static ButtonGroupLock() => Runtime.Resetting += () => BtnDic = new Dictionary<string, List<GameObject>>();

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(groupName)) return;
        if (!BtnDic.TryGetValue(groupName, out var list)) BtnDic[groupName] = list = new List<GameObject>();
        list.Add(gameObject);
    }
}
