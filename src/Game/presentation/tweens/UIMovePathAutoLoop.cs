using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Makes the path on its object start again each time it ends.</summary>
public class UIMovePathAutoLoop : MonoBehaviour
{
    protected override void Start()
    {
        var path = GetComponent<UIMovePath>();
        if (path == null) return;
        path.finMsg = new MyMessage(gameObject, "Restart", "", null);
        Restart();
    }

    public void Restart()
    {
        var path = GetComponent<UIMovePath>();
        // An empty path would end, and so restart, at once for ever.
        if (path != null && path.posArray.Count > 0) path.Move();
    }
}
