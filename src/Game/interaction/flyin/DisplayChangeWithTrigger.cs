using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Swaps one set of pictures for another when the trigger area on this object (or its nearest ancestor with one) is triggered.</summary>
public class DisplayChangeWithTrigger : MonoBehaviour
{
    /// <summary>Shown before the trigger.</summary>
    public Transform[] tranArray1 = Array.Empty<Transform>();
    /// <summary>Shown after it.</summary>
    public Transform[] tranArray2 = Array.Empty<Transform>();

    protected override void Start()
    {
        var area = GetComponentInParent<TriggerActivation>();
        if (area != null) area.OnTrigger.AddListener((_, _) => Change());
        else Debug.LogWarning(name + ": DisplayChangeWithTrigger has no trigger area on it or above it");
        SetAll(tranArray1, 1);
        SetAll(tranArray2, 0);
    }

    public void Change()
    {
        SetAll(tranArray1, 0);
        SetAll(tranArray2, 1);
    }

    static void SetAll(Transform[] pictures, float alpha)
    {
        if (pictures == null) return;
        foreach (var picture in pictures) MyTamsel.FadeImmediate(picture, alpha);
    }

    /// <summary>Authoring: without pictures of its own, the first child is the before picture and the second, hidden, the after picture.</summary>
    public void EditorInit()
    {
        bool empty = tranArray1 == null || tranArray1.Length == 0 || tranArray1[0] == null;
        if (!empty || transform.childCount < 2) return;
        tranArray1 = new[] { transform.GetChild(0) };
        tranArray2 = new[] { transform.GetChild(1) };
        MyTamsel.FadeImmediate(tranArray2[0], 0);
    }
}
