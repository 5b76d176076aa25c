using System.Globalization;
using System.Text;
using System.Text.Json;
using Hangar.Engine;

namespace Hangar.Game;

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
