using System.Collections;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A plain fade-reload-fade scene change on real time, separate from <see cref="MySceneLoader"/>:
/// no loading view, no hooks, no cancelling of delayed calls. One runs at a time.
/// </summary>
public class SceneFadeTransition : MonoBehaviour
{
    public float fadeSeconds = 0.5f;
    public Color color = Color.black;
    public Image cover;
    public string sceneName = "";

    static readonly WorldLocal<SceneFadeTransition> running = new();

    public static bool IsRunning => running.Value != null;

    /// <summary>Fades to <paramref name="color"/>, loads <paramref name="sceneName"/>, fades back. Ignored while one is running.</summary>
    public static SceneFadeTransition? LoadScene(string sceneName, float fadeSeconds = 0.5f, Color? color = null)
    {
        var busy = running.Value;
        if (busy != null) return busy;
        if (SceneManager.Resolve(sceneName) == null)
        {
            Debug.LogError($"SceneFadeTransition: scene '{sceneName}' is not in the build list");
            return null;
        }
        var root = new GameObject("SceneFadeTransition", true);
        root.SetActive(false);
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = 1100;
        ((RectTransform)root.transform).sizeDelta = new Vector2(Screen.width, Screen.height);
        var img = new GameObject("Cover", true);
        var rt = (RectTransform)img.transform;
        rt.SetParent(root.transform, false);
        rt.Stretch();
        var t = root.AddComponent<SceneFadeTransition>();
        t.cover = img.AddComponent<Image>();
        t.sceneName = sceneName;
        t.fadeSeconds = fadeSeconds;
        t.color = color ?? Color.black;
        t.cover.color = t.color.WithAlpha(0);
        running.Value = t;
        DontDestroyOnLoad(root);
        root.SetActive(true);
        return t;
    }

    protected override void Start() => StartCoroutine(Run());

    IEnumerator Run()
    {
        yield return Fade(0, 1);
        SceneManager.LoadScene(sceneName);
        yield return null; // the scene is swapped at the end of the frame
        yield return Fade(1, 0);
        if (running.Value == this) running.Value = null;
        Destroy(gameObject);
    }

    IEnumerator Fade(float from, float to)
    {
        float t = 0;
        while (true)
        {
            t += fadeSeconds > 0 ? Time.unscaledDeltaTime / fadeSeconds : 1;
            cover.color = color.WithAlpha(from + (to - from) * Mathf.Clamp01(t));
            if (t >= 1) yield break;
            yield return null;
        }
    }

    protected override void OnDestroy()
    {
        if (running.Value == this) running.Value = null;
    }
}
