using Hangar.Engine;

namespace Hangar.Game;

// Placeholder with the public surface the ad manager uses; the overseas promotion hub is being built.
public class Canvas_Start_Honor_overseas : MonoBehaviour
{
    public static Canvas_Start_Honor_overseas Instance;

    public List<string> sceneNameList_NoBanner = new() { "start", "map" };
    public List<string> sceneNameList_ShowQBAD = new();

    static Canvas_Start_Honor_overseas() => Runtime.Resetting += () => Instance = null;

    protected override void Awake() { if (Instance == null) Instance = this; }

    public void SetCountry(string value, bool withRefresh) { }
    public void SetPara(string value) { }
    public void SetAppList(string appList) { }

    public bool IsCanShowBanner() => !sceneNameList_NoBanner.Contains(SceneManager.GetActiveScene().name.ToLowerInvariant());
}
