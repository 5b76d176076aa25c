using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The rest pose of one element, taken when the record is made.</summary>
[Serializable]
public class ItemInfo
{
    public GameObject go;
    /// <summary>Anchored 3D position.</summary>
    public Vector3 startPosition;
    /// <summary>Local Euler angles.</summary>
    public Vector3 startRotation;
    public Vector3 startScale;
    /// <summary>Alpha of the element's canvas group.</summary>
    public float startAlpha;

    public ItemInfo() { }

    public ItemInfo(GameObject go)
    {
        this.go = go;
        var rect = go.GetOrAddComponent<RectTransform>();
        startPosition = rect.anchoredPosition3D;
        startRotation = rect.localEulerAngles;
        startScale = rect.localScale;
        startAlpha = GetCanvasGroup(go).alpha;
    }

    /// <summary>The element's canvas group, added when missing.</summary>
    public static CanvasGroup GetCanvasGroup(GameObject go) => go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();
    public static CanvasGroup GetCanvasGroup(Transform tran) => GetCanvasGroup(tran.gameObject);
}
