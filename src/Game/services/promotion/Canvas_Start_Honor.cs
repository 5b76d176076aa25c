using Hangar.Engine;

namespace Hangar.Game;

// Placeholder with the public surface the ad manager uses; the domestic promotion hub is being built.
public class Canvas_Start_Honor : MonoBehaviour
{
    public static Canvas_Start_Honor Instance;

    public List<string> sceneNameList_NoBanner = new() { "start", "map" };
    public List<string> sceneNameList_ShowQBAD = new();
    public List<string> sceneNameList_ShowJuHe = new();

    static Canvas_Start_Honor() => Runtime.Resetting += () => Instance = null;

    protected override void Awake() { if (Instance == null) Instance = this; }

    public void SetPara(string value) { }
    public void SetAppList(string appList) { }

    public bool IsCanShowBanner() => !sceneNameList_NoBanner.Contains(SceneManager.GetActiveScene().name.ToLowerInvariant());
}
