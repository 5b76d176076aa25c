using Hangar.Engine;

namespace Hangar.Game;

// Placeholder with the public surface the ad manager uses; the house interstitial is being built.
public class QBInterAD : MonoBehaviour
{
    static QBInterAD instance;

    static QBInterAD() => Runtime.Resetting += () => instance = null;

    public static QBInterAD Instance => instance != null ? instance : instance = FindObjectOfType<QBInterAD>();

    public void Show() { }
}
