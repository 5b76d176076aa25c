using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Registers its object under <see cref="groupName"/> in <see cref="BtnDic"/>.</summary>
public class ButtonGroupLock : MonoBehaviour
{
    public string groupName;

    static readonly WorldLocal<Dictionary<string, List<GameObject>>> registry = new();

    /// <summary>The registered objects by group name; empty in a new world.</summary>
    public static Dictionary<string, List<GameObject>> BtnDic => registry.Value ??= new();

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(groupName)) return;
        if (!BtnDic.TryGetValue(groupName, out var list)) BtnDic[groupName] = list = new List<GameObject>();
        list.Add(gameObject);
    }
}
