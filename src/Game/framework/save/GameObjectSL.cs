using System.Globalization;
using System.Text;
using System.Text.Json;
using Hangar.Engine;

namespace Hangar.Game;

[Serializable]
public struct Vector3Json
{
    public float x, y, z;
    public Vector3Json(Vector3 v) { x = v.x; y = v.y; z = v.z; }
    public readonly Vector3 ToVector3() => new(x, y, z);
}

/// <summary>One placed object of a saved layout.</summary>
[Serializable]
public class GameObjectInfoJson
{
    public string name = "";
    public Vector3Json localPos;
    public Vector3Json localAngle;
    public Vector3Json localScale = new(Vector3.one);

    public static GameObjectInfoJson FromGameObject(GameObject gameObject) => new()
    {
        name = gameObject.name,
        localPos = new Vector3Json(gameObject.transform.localPosition),
        localAngle = new Vector3Json(gameObject.transform.localEulerAngles),
        localScale = new Vector3Json(gameObject.transform.localScale),
    };

    public static string ToJson(GameObject gameObject) => FromGameObject(gameObject).ToJson();

    /// <summary>
    /// Compact JSON: "name", then "localPos", "localAngle", "localScale" as {x,y,z}. A "|" in the name is written as
    /// its escape, so the record never holds the layout's link text; a number that is not finite is written as that
    /// field's default (0, or 1 for a scale), with a warning.
    /// </summary>
    public string ToJson()
    {
        var sb = new StringBuilder(120);
        sb.Append("{\"name\":").Append(JsonSerializer.Serialize(name ?? "").Replace("|", "\\u007C"));
        Vec(sb, "localPos", localPos, 0); Vec(sb, "localAngle", localAngle, 0); Vec(sb, "localScale", localScale, 1);
        return sb.Append('}').ToString();
    }

    void Vec(StringBuilder sb, string key, Vector3Json v, float def) =>
        sb.Append(",\"").Append(key).Append("\":{\"x\":").Append(N(key, v.x, def)).Append(",\"y\":").Append(N(key, v.y, def)).Append(",\"z\":").Append(N(key, v.z, def)).Append('}');

    string N(string key, float f, float def)
    {
        if (!float.IsFinite(f))
        {
            Debug.LogWarning($"GameObjectSL: {name} has {f.ToString(CultureInfo.InvariantCulture)} in {key}; stored as {def}");
            f = def;
        }
        return f.ToString("R", CultureInfo.InvariantCulture);
    }

    /// <summary>Parses one record; null when the text is not a valid record.</summary>
    public static GameObjectInfoJson? FromJson(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("name", out var n) || n.ValueKind != JsonValueKind.String) return null;
            var r = new GameObjectInfoJson { name = n.GetString() ?? "" };
            if (root.TryGetProperty("localPos", out var p)) r.localPos = V(p, r.localPos);
            if (root.TryGetProperty("localAngle", out var a)) r.localAngle = V(a, r.localAngle);
            if (root.TryGetProperty("localScale", out var s)) r.localScale = V(s, r.localScale);
            return r;
        }
        catch (Exception) { return null; }
    }

    static Vector3Json V(JsonElement e, Vector3Json def)
    {
        float F(string k, float d) => e.TryGetProperty(k, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : d;
        return new Vector3Json { x = F("x", def.x), y = F("y", def.y), z = F("z", def.z) };
    }
}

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
