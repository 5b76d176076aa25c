using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The scenes without banner, set per scene; while one exists it alone decides the banner gate.</summary>
public class NoBannerSceneList : MonoBehaviour
{
    /// <summary>Lower-case scene names without banner.</summary>
    public List<string> sceneNameList_NoBanner = new() { "start", "map" };
    public SceneEvent finEvent = new();

    static readonly WorldLocal<NoBannerSceneList> instance = new();

    /// <summary>The last one created.</summary>
    public static NoBannerSceneList? Instance
    {
        get => instance.Value;
        set => instance.Value = value;
    }

    protected override void Awake() => Instance = this;

    public bool IsCanShowBanner()
    {
        var exit = ExitWithRecommendedGame_HonorOverseas.Instance;
        if (exit != null && exit.isShowing) return false;
        return !sceneNameList_NoBanner.Contains(SceneManager.GetActiveScene().name.ToLowerInvariant());
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
