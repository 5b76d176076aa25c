using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A button that leads to another scene: its click loads <see cref="sceneName"/> through the scene loader.</summary>
public class SceneLoadBtn : MonoBehaviour
{
    public string sceneName = "";

    protected override void Start()
    {
        var btn = GetComponent<Button>();
        if (btn != null) btn.onClick.AddListener(Load);
    }

    public void Load()
    {
        if (string.IsNullOrEmpty(sceneName)) return;
        MyDeferon.KillAll();
        MySceneLoader.LoadScene(sceneName);
    }
}
