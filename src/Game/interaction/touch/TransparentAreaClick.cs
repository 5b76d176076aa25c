using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Lets presses on nearly transparent pixels (alpha below 0.1) of its image pass through to what lies beneath.</summary>
public class TransparentAreaClick : MonoBehaviour
{
    public Image? image;

    protected override void Start()
    {
        image = GetComponent<Image>();
        if (image == null) { Debug.LogError($"TransparentAreaClick on {gameObject.name} needs an image"); return; }
        image.alphaHitTestMinimumThreshold = 0.1f;
    }

    public void Play() { }
}
