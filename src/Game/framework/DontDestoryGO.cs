using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Keeps its object across scene loads, one object per key for the whole process.</summary>
public class DontDestoryGO : MonoBehaviour
{
    public string keyName = "";
    /// <summary>Every key registered in this process; never pruned.</summary>
    public static List<string> keyNameList = new();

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
