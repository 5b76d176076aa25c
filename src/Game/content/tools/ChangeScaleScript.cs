using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Layout tool: bakes the local scales of a rectangle tree into sizes, so that every rectangle ends with scale 1 and
/// everything keeps its place and size on screen.
/// </summary>
public class ChangeScaleScript : MonoBehaviour
{
    public const string TempName = "tempGO";

    /// <summary>The tree's root; its own rectangle when unset.</summary>
    public RectTransform? rootTran;
    public RectTransform? tempTran;

    RectTransform? Root => rootTran != null ? rootTran : rootTran = transform as RectTransform;

    /// <summary>Bakes the scales of the whole tree, parking children on a temporary object while their parent changes.</summary>
    public void ChangeScale()
    {
        var root = Root;
        if (root == null) return;
        var temp = new GameObject(TempName, true);
        tempTran = (RectTransform)temp.transform;
        tempTran.SetParent(root.parent, false);
        Bake(root);
        DestroyImmediate(temp);
        tempTran = null;
    }

    void Bake(RectTransform rt)
    {
        var children = new List<Transform>();
        for (int i = 0; i < rt.childCount; i++) children.Add(rt.GetChild(i));
        foreach (var child in children) child.SetParent(tempTran, true);
        var scale = rt.localScale;
        if (rt.anchorMin == Vector2.zero && rt.anchorMax == Vector2.one) rt.localScale = Vector3.one;
        else
        {
            rt.sizeDelta = new Vector2(rt.sizeDelta.x * scale.x, rt.sizeDelta.y * scale.y);
            rt.localScale = Vector3.one;
        }
        foreach (var child in children) child.SetParent(rt, true);
        foreach (var child in children)
            if (child is RectTransform crt) Bake(crt);
    }

    /// <summary>Multiplies the parent scale by the rectangle's own, sets its scale to 1, sizes it by the product and passes the product on.</summary>
    public void ChangeScale2(RectTransform rt, Vector2 parentScale)
    {
        if (rt == null) return;
        var product = new Vector2(parentScale.x * rt.localScale.x, parentScale.y * rt.localScale.y);
        rt.localScale = Vector3.one;
        rt.sizeDelta = new Vector2(rt.sizeDelta.x * product.x, rt.sizeDelta.y * product.y);
        for (int i = 0; i < rt.childCount; i++)
            if (rt.GetChild(i) is RectTransform child) ChangeScale2(child, product);
    }

    /// <summary>Gives the image its own size and scales the root so that it shows as big as before.</summary>
    public void ScaleCallBack()
    {
        var image = GetComponent<Image>();
        var root = Root;
        if (image == null || root == null) return;
        var oldSize = root.sizeDelta;
        var oldScale = root.localScale;
        image.SetNativeSize();
        var newSize = root.sizeDelta;
        root.localScale = new Vector3(
            newSize.x != 0 ? oldSize.x * oldScale.x / newSize.x : oldScale.x,
            newSize.y != 0 ? oldSize.y * oldScale.y / newSize.y : oldScale.y, 1);
    }
}
