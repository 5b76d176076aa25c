using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Keeps its object across scene loads, one object per key for the whole run (the world).</summary>
public class DontDestoryGO : MonoBehaviour
{
    public string keyName = "";
    static readonly WorldLocal<List<string>> keys = new();

    /// <summary>Every key registered in this world; never pruned.</summary>
    public static List<string> keyNameList => keys.Value ??= new();

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(keyName)) keyName = gameObject.name;
        if (keyNameList.Contains(keyName))
        {
            Debug.Log("重复的DontDestoryGO" + keyName);
            Destroy(gameObject);
            return;
        }
        keyNameList.Add(keyName);
        DontDestroyOnLoad(gameObject);
    }
}
