using System.Globalization;
using System.Text;
using System.Text.Json;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// One piece of the free-building level. It is firm while it overlaps something (another piece, the base, the trash
/// can) and loose when it overlaps nothing; loose pieces are cleared when a piece is put down. Its template lives at
/// resource path "Lv3/" + <see cref="key"/>, and its stored text is one JSON record of key, local position, local
/// rotation angles and local scale.
/// </summary>
public class PuzzleItem : MonoBehaviour, IPointerDownHandler
{
    public const string PathPrefix = "Lv3/";
    public const float LooseAlpha = 0.4f;
    const int MaxKeyLength = 64;

    /// <summary>The piece's template name.</summary>
    public string key = "";
    public float scaleMin = 0.3f;
    public float scaleMax = 2;
    /// <summary>The size setting: the scale is Lerp(<see cref="scaleMin"/>, <see cref="scaleMax"/>, scaleValue).</summary>
    public float scaleValue = 0.5f;
    /// <summary>True only on the copy held by the edit arm.</summary>
    public bool isActive;
    /// <summary>The piece stays when loose pieces are cleared.</summary>
    public bool isFirm;
    /// <summary>The objects it overlaps now.</summary>
    public List<GameObject> collisionGOs = new();
    /// <summary>Made when the piece is deleted.</summary>
    public ViewItemDisplay? viewItemDisplay;

    [NonSerialized] bool deleting;

    /// <summary>The piece is shrinking away after <see cref="DeleteSelf"/>: it no longer counts, is cleared or is stored.</summary>
    public bool IsDeleting => deleting;

    /// <summary>The stored record of a piece.</summary>
    public struct PuzzleItemData
    {
        public string key;
        /// <summary>Local position.</summary>
        public Vector3 position;
        /// <summary>Local rotation angles, degrees.</summary>
        public Vector3 angle;
        /// <summary>Local scale.</summary>
        public Vector3 scale;
    }

    // ---------------- size and firmness ----------------

    public void ScaleChange(float value)
    {
        scaleValue = value;
        float s = Mathf.Lerp(scaleMin, scaleMax, value);
        transform.localScale = new Vector3(s, s, 1);
    }

    /// <summary>Firm pieces are drawn solid, loose ones see-through.</summary>
    public void ChangeDisplay(bool firm)
    {
        isFirm = firm;
        this.GetOrAddComponent<CanvasGroup>().alpha = firm ? 1 : LooseAlpha;
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        var go = other.gameObject;
        if (!collisionGOs.Contains(go)) collisionGOs.Add(go);
        isFirm = true;
    }

    void OnTriggerExit2D(Collider2D other)
    {
        collisionGOs.Remove(other.gameObject);
        if (collisionGOs.Count == 0) isFirm = false;
    }

    /// <summary>A press on a placed piece edits it; a press on the arm's copy takes hold of the arm.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        var ctrl = PuzzleCtrl.Instance;
        if (ctrl == null || deleting) return;
        if (isActive)
        {
            if (ctrl.operatingArmCtrl != null) ctrl.operatingArmCtrl.ClickHand();
            return;
        }
        ctrl.OperateStart(gameObject);
    }

    public void CheckAllItem()
    {
        var ctrl = PuzzleCtrl.Instance;
        if (ctrl != null) ctrl.CheckAllItem();
    }

    // ---------------- removal ----------------

    /// <summary>The piece shrinks away with the "Star" effect and is destroyed 1 s later.</summary>
    public void DeleteSelf()
    {
        if (deleting) return;
        deleting = true;
        var polygon = GetComponent<PolygonCollider2D>();
        if (polygon != null) polygon.enabled = false;
        this.GetOrAddComponent<CanvasGroup>().alpha = 1;
        if (viewItemDisplay == null) viewItemDisplay = GetComponent<ViewItemDisplay>();
        if (viewItemDisplay == null)
        {
            // Added while the object is inactive, so its wake-up does not hide the piece before the preset is set.
            bool was = gameObject.activeSelf;
            gameObject.SetActive(false);
            viewItemDisplay = gameObject.AddComponent<ViewItemDisplay>();
            viewItemDisplay.displayAnimType = DisplayAnimType.Scale;
            viewItemDisplay.HideAtStart = false;
            gameObject.SetActive(was);
        }
        viewItemDisplay.Show();
        viewItemDisplay.Hide();
        Destroy(gameObject, 1);
        var particles = ParticleManager.Instance;
        if (particles != null) particles.Show(transform.position, "Star", transform.parent);
        MyPlaySound.Play("daojuchuxian");
    }

    // ---------------- the stored text ----------------

    /// <summary>The piece's record as one JSON object; the text is also logged.</summary>
    public string Save()
    {
        var t = transform;
        var text = ToJson(new PuzzleItemData { key = key, position = t.localPosition, angle = t.localEulerAngles, scale = t.localScale });
        Debug.Log(text);
        return text;
    }

    /// <summary>
    /// Compact JSON: "key", "position", "angle", "scale", each vector {x,y,z}. A "|" in the key is written as its escape,
    /// so a record never holds the layout's separator; a number that is not finite is written as its default.
    /// </summary>
    public static string ToJson(PuzzleItemData data)
    {
        var sb = new StringBuilder(160);
        sb.Append("{\"key\":").Append(JsonSerializer.Serialize(data.key ?? "").Replace("|", "\\u007C"));
        Vec(sb, "position", data.position, 0);
        Vec(sb, "angle", data.angle, 0);
        Vec(sb, "scale", data.scale, 1);
        return sb.Append('}').ToString();
    }

    static void Vec(StringBuilder sb, string name, Vector3 v, float def) =>
        sb.Append(",\"").Append(name).Append("\":{\"x\":").Append(N(v.x, def)).Append(",\"y\":").Append(N(v.y, def)).Append(",\"z\":").Append(N(v.z, def)).Append('}');

    static string N(float f, float def) => (float.IsFinite(f) ? f : def).ToString("R", CultureInfo.InvariantCulture);

    /// <summary>Reads one record; null (with a warning) when the text is not a record or names no piece template.</summary>
    public static PuzzleItemData? FromJson(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("key", out var k) || k.ValueKind != JsonValueKind.String)
            {
                Debug.LogWarning("PuzzleItem: not a piece record: " + text);
                return null;
            }
            var data = new PuzzleItemData { key = k.GetString() ?? "", scale = Vector3.one };
            if (root.TryGetProperty("position", out var p)) data.position = V(p, Vector3.zero);
            if (root.TryGetProperty("angle", out var a)) data.angle = V(a, Vector3.zero);
            if (root.TryGetProperty("scale", out var s)) data.scale = V(s, Vector3.one);
            return data;
        }
        catch (Exception e)
        {
            // Whatever the parser throws (bad JSON, a lone surrogate escape in a text), the record costs only itself.
            Debug.LogWarning($"PuzzleItem: not a piece record ({e.Message}): " + text);
            return null;
        }
    }

    static Vector3 V(JsonElement e, Vector3 def)
    {
        if (e.ValueKind != JsonValueKind.Object) return def;
        return new Vector3(F(e, "x", def.x), F(e, "y", def.y), F(e, "z", def.z));
    }

    static float F(JsonElement e, string name, float def) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) && float.IsFinite(f) ? f : def;

    /// <summary>
    /// True when <paramref name="pieceKey"/> is a plain name (letters, digits, '_') of a registered piece template:
    /// only such a name ever becomes a resource path.
    /// </summary>
    public static bool IsPieceKey(string pieceKey)
    {
        if (string.IsNullOrEmpty(pieceKey) || pieceKey.Length > MaxKeyLength) return false;
        foreach (char ch in pieceKey)
            if (!(ch is >= 'a' and <= 'z' || ch is >= 'A' and <= 'Z' || ch is >= '0' and <= '9' || ch == '_')) return false;
        return Resources.Has(PathPrefix + pieceKey);
    }

    /// <summary>
    /// Makes the piece a record describes under <paramref name="parent"/>, placed as stored but held to what the level
    /// can show (inside the area, at a size the arm can give); its size setting follows the scale. A bad record, or a key that names no piece template, is skipped with a warning (null).
    /// </summary>
    public static GameObject? Load(string text, Transform parent)
    {
        var read = FromJson(text);
        if (read is not { } data) return null;
        if (!IsPieceKey(data.key))
        {
            Debug.LogWarning("PuzzleItem: no piece template for the stored key " + JsonSerializer.Serialize(data.key) + "; skipped");
            return null;
        }
        var template = Resources.Load<GameObject>(PathPrefix + data.key);
        if (template == null || template.GetComponent<PuzzleItem>() == null)
        {
            Debug.LogWarning("PuzzleItem: " + PathPrefix + data.key + " is not a piece template; skipped");
            return null;
        }
        var go = Instantiate(template, parent);
        go.name = template.name;
        go.SetActive(true);
        var t = go.transform;
        var piece = go.GetComponent<PuzzleItem>()!;  // the template carries one
        t.localPosition = Shown(data.position, parent);
        t.localEulerAngles = new Vector3(Mathf.Repeat(data.angle.x, 360), Mathf.Repeat(data.angle.y, 360), Mathf.Repeat(data.angle.z, 360));
        t.localScale = new Vector3(piece.Sized(data.scale.x), piece.Sized(data.scale.y), piece.Sized(data.scale.z));
        piece.scaleValue = Mathf.InverseLerp(piece.scaleMin, piece.scaleMax, t.localScale.x);
        return go;
    }

    /// <summary>A stored scale held to the sizes the arm's slider and keys can give.</summary>
    float Sized(float scale) => Mathf.Clamp(scale, scaleMin, scaleMax);

    /// <summary>
    /// A stored position held inside the building area, where the hand can put a piece; its depth held within the
    /// area's size. A parent with no rectangle takes the position as stored.
    /// </summary>
    static Vector3 Shown(Vector3 p, Transform parent)
    {
        if (parent is not RectTransform area) return p;
        var r = area.rect;
        float depth = MathF.Max(r.width, r.height);
        return new Vector3(Mathf.Clamp(p.x, r.xMin, r.xMax), Mathf.Clamp(p.y, r.yMin, r.yMax), Mathf.Clamp(p.z, -depth, depth));
    }
}
