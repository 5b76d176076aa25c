using System.Globalization;
using System.Text;
using System.Text.Json;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Saves and restores the objects placed under a parent as one text.</summary>
public class GameObjectSL : MonoBehaviour
{
    public Transform itemParent;
    public string saveKey = "GameObjectSLKey";
    public GameObject[] prefabs = Array.Empty<GameObject>();
    public string linkChar = "|$|";

    public void Play() { }

    /// <summary>Stores the records of the children; a record that would hold the link text is left out, with an error.</summary>
    public void Save()
    {
        var sb = new StringBuilder(200);
        if (itemParent != null)
            foreach (Transform child in itemParent)
            {
                var json = Tran2Json(child);
                if (!string.IsNullOrEmpty(linkChar) && json.Contains(linkChar, StringComparison.Ordinal))
                {
                    Debug.LogError($"GameObjectSL: the record of {child.name} holds the link text {linkChar}; not stored");
                    continue;
                }
                sb.Append(json).Append(linkChar);
            }
        PlayerPrefs.SetString(saveKey, sb.ToString());
    }

    /// <summary>The record of one child, named by its name tag (the object's name when it has none).</summary>
    public string Tran2Json(Transform tran)
    {
        var rec = GameObjectInfoJson.FromGameObject(tran.gameObject);
        var info = tran.GetComponent<GameObjectInfo>();
        if (info != null) rec.name = info.valueName;
        return rec.ToJson();
    }

    public void Load()
    {
        var text = PlayerPrefs.GetString(saveKey);
        foreach (var piece in text.Split(linkChar, StringSplitOptions.RemoveEmptyEntries))
            Json2GameObject(piece);
    }

    public GameObject? Json2GameObject(string json)
    {
        var rec = GameObjectInfoJson.FromJson(json);
        if (rec == null) { Debug.LogError("无效的布局记录:" + json); return null; }
        var prefab = prefabs.FirstOrDefault(p => p != null && p.name == rec.name);
        if (prefab == null) { Debug.LogError("找不到预制件:" + rec.name); return null; }
        var go = GameObjectTools.CreateEntity(prefab, itemParent);
        if (go == null) return null;
        go.transform.localScale = rec.localScale.ToVector3();
        go.transform.localPosition = rec.localPos.ToVector3();
        go.transform.localEulerAngles = rec.localAngle.ToVector3();
        return go;
    }
}
