using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Sizing the scrolling text of the two policy views.</summary>
static class PolicyTextLayout
{
    /// <summary>The share of the root's width the landscape scroll view takes.</summary>
    public const float LandscapeWidth = 0.6623681f;

    /// <summary>Landscape: the scroll view and the text take that share of the root's width, the text 100 high to start with.</summary>
    public static void FitLandscape(RectTransform root, RectTransform scrollView, Text txt)
    {
        if (root == null) return;
        float w = root.rect.width * LandscapeWidth;
        if (scrollView != null)
        {
            scrollView.sizeDelta = new Vector2(w, scrollView.rect.height);
            Debug.Log("scrollView:" + scrollView.sizeDelta);
        }
        if (txt != null) txt.rectTransform.sizeDelta = new Vector2(w, 100);
    }

    /// <summary>The text as high as it needs, the content 150 higher, and the view at the top.</summary>
    public static void FitContent(RectTransform? content, Text? txt, ScrollRect? scrollbar)
    {
        if (txt == null) return;
        var rt = txt.rectTransform;
        rt.sizeDelta = new Vector2(rt.sizeDelta.x, txt.preferredHeight);
        if (content != null) content.sizeDelta = new Vector2(content.sizeDelta.x, rt.sizeDelta.y + 150);
        if (scrollbar != null) scrollbar.verticalNormalizedPosition = 1;
    }
}
