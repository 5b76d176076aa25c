using System.Collections;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A button that reloads the active scene through <see cref="SceneFadeTransition"/>; it cancels no delayed calls.</summary>
public class ReloadScene : MonoBehaviour
{
    protected override void Start()
    {
        var button = GetComponent<Button>();
        if (button != null) button.onClick.AddListener(Reload);
    }

    public void Reload() => SceneFadeTransition.LoadScene(SceneManager.GetActiveScene().name);
}
