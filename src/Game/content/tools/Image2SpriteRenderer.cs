using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Layout tool: turns the UI images under it into sprite renderers.</summary>
public class Image2SpriteRenderer : MonoBehaviour
{
    /// <summary>Every UI image under it (itself included) becomes a sprite renderer of the same sprite.</summary>
    public void Exec()
    {
        foreach (var image in GetComponentsInChildren<Image>(true))
        {
            var renderer = image.GetComponent<SpriteRenderer>() ?? image.gameObject.AddComponent<SpriteRenderer>();
            renderer.sprite = image.sprite;
            DestroyImmediate(image);
        }
    }

    /// <summary>
    /// Would take the rectangles off the objects under it; an object of this engine keeps the rectangle it was made
    /// with, so this only logs that they stay.
    /// </summary>
    public void Exec2() => Debug.Log("Image2SpriteRenderer: rectangles stay on " + gameObject.name + " and its children");
}
