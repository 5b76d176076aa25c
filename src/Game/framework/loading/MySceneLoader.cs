using System.Collections;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The game's scene loader: covers the screen, shows a loading view, loads the next scene in the
/// background, keeps the view up for a minimum time, then uncovers the new scene. Fades and waits
/// run on real time, so loads work while the game clock is slowed to nearly nothing.
/// The loader is made from its template on first use and kept for the rest of the run.
/// </summary>
/// <remarks>
/// The loader never hides its loading views. The generic view carries a <see cref="LoadingViewAutoHide"/>
/// that hides it as soon as the load is over, while the screen is still covered, so it is never left up
/// over the new scene.
/// </remarks>
public class MySceneLoader : MonoBehaviour
{
    public const string LandscapeTemplate = "MySceneLoader_横屏";
    public const string PortraitTemplate = "MySceneLoader_竖屏";

    /// <summary>Raised when a load by build index starts.</summary>
    public SceneEvent loadStartEvent = new();
    static readonly WorldLocal<MySceneLoader> sceneLoaderInstance = new();

    /// <summary>The loader of this world, or null.</summary>
    public static MySceneLoader? SceneLoaderInstance
    {
        get => sceneLoaderInstance.Value;
        set => sceneLoaderInstance.Value = value;
    }

    /// <summary>The generic loading view.</summary>
    public GameObject tongYong;
    /// <summary>The native-ad loading view, carrying a <see cref="NativeADLoadAnim"/>.</summary>
    public GameObject yuanSheng;
    /// <summary>A loading screen object, used when no loading scene is used.</summary>
    public GameObject LoadingScreen;
    public Image FadeImage;
    public Material FadeMaterial;
    /// <summary>Fades drawn by every camera with <see cref="FadeMaterial"/> instead of <see cref="FadeImage"/>.</summary>
    public bool VRMode;
    public bool UseSceneForLoadingScreen = true;
    public string LoadingSceneName = "Loading";
    public bool FadeInLoadingScreen = true;
    public bool FadeOutLoadingScreen = true;
    /// <summary>Duration of one fade, in real seconds.</summary>
    public float FadeSeconds = 1;
    /// <summary>Least real time from the start of the background load until the loading view may be left.</summary>
    public float MinimumLoadingScreenSeconds = 1;
    public Color FadeColor = Color.black;
    public float Progress;
    [NonSerialized] public AsyncOperation? SceneLoadingOperation;
    public bool FadingIn = true;
    public bool FadingOut;
    public float FadeTime;
    public Color FadeClearColor;
    public bool Loading;

    // Hooks for the ad layer, per world; each does nothing until something registers.
    static readonly WorldLocal<Func<string, bool>> chooseLoadingView = new();
    static readonly WorldLocal<Action<string>> onLoadStart = new();
    static readonly WorldLocal<Action<string>> onLoadEnd = new();

    /// <summary>
    /// Chooses the loading view of a load by name. Return true after showing a view of your own and
    /// starting the load (<see cref="Load(string)"/>); false leaves the generic view.
    /// </summary>
    public static Func<string, bool>? ChooseLoadingView
    {
        get => chooseLoadingView.Value;
        set => chooseLoadingView.Value = value;
    }

    /// <summary>Runs once the screen is first covered, before the loading screen comes up; gets the target scene name.</summary>
    public static Action<string>? OnLoadStart
    {
        get => onLoadStart.Value;
        set => onLoadStart.Value = value;
    }

    /// <summary>Runs as the last step of every load; gets the target scene name.</summary>
    public static Action<string>? OnLoadEnd
    {
        get => onLoadEnd.Value;
        set => onLoadEnd.Value = value;
    }

    /// <summary>The registered loader, else the first active one in the scene, else one made from the template for the screen's orientation.</summary>
    public static MySceneLoader? Instance
    {
        get
        {
            if (SceneLoaderInstance != null) return SceneLoaderInstance;
            var found = FindObjectOfType<MySceneLoader>();
            if (found != null) return SceneLoaderInstance = found;
            var template = Resources.Load<GameObject>(Screen.width > Screen.height ? LandscapeTemplate : PortraitTemplate);
            if (template == null) return null;
            var loader = Instantiate(template).GetComponent<MySceneLoader>();
            if (loader != null) SceneLoaderInstance = loader;
            return SceneLoaderInstance;
        }
    }

    /// <summary>Cancels all delayed calls, chooses the loading view and loads the scene.</summary>
    public static void LoadScene(string name)
    {
        MyDeferon.KillAll();
        var loader = Instance;
        if (loader == null) { Debug.LogError("MySceneLoader: no loader template, cannot load " + name); return; }
        var choose = ChooseLoadingView;
        bool taken = false;
        if (choose != null) Runtime.Guard(() => taken = choose(name), "MySceneLoader.ChooseLoadingView");
        if (!taken) loader.ShowTongYong(name);
    }

    /// <summary>Cancels all delayed calls and loads by build index, leaving the views and the minimum time as they are.</summary>
    public static void LoadScene(int buildIndex)
    {
        MyDeferon.KillAll();
        var loader = Instance;
        if (loader == null) { Debug.LogError("MySceneLoader: no loader template, cannot load #" + buildIndex); return; }
        loader.Load(buildIndex);
    }

    /// <summary>Reloads the active scene by build index.</summary>
    public static void ReStart() => LoadScene(SceneManager.GetActiveScene().buildIndex);

    public static void Hide()
    {
        if (SceneLoaderInstance != null) SceneLoaderInstance.gameObject.SetActive(false);
    }

    /// <summary>Generic view on, minimum time 0.5 s, then <see cref="Load(string)"/>. Takes effect even when the load is ignored.</summary>
    public void ShowTongYong(string name)
    {
        GameObjectTools.SetActive(yuanSheng, false);
        GameObjectTools.SetActive(tongYong, true);
        MinimumLoadingScreenSeconds = 0.5f;
        Load(name);
    }

    /// <summary>
    /// Native-ad view on, generic view off, then <see cref="Load(string)"/>; the load is held until the view's
    /// bar ends. A view without its bar cannot end the hold, so it gets the generic minimum instead.
    /// </summary>
    public void ShowYuanSheng(string name)
    {
        if (yuanSheng == null)
        {
            Debug.LogWarning("MySceneLoader: no native-ad loading view, the generic one is used");
            ShowTongYong(name);
            return;
        }
        yuanSheng.SetActive(true);
        GameObjectTools.SetActive(tongYong, false);
        var anim = yuanSheng.GetComponent<NativeADLoadAnim>();
        if (anim == null)
        {
            Debug.LogWarning("MySceneLoader: the native-ad loading view has no NativeADLoadAnim; it gets the generic minimum time");
            MinimumLoadingScreenSeconds = 0.5f;
            Load(name);
            return;
        }
        MinimumLoadingScreenSeconds = 999;
        Load(name);
        anim.Play(() => MinimumLoadingScreenSeconds = 0);
    }

    public void Load(string name)
    {
        if (Loading) return;
        if (SceneManager.Resolve(name) == null) { Debug.LogError($"MySceneLoader: scene '{name}' is not in the build list"); return; }
        StartCoroutine(LoadSequence(name, -1));
    }

    public void Load(int buildIndex)
    {
        if (Loading) return;
        if (SceneManager.Resolve(buildIndex) == null) { Debug.LogError($"MySceneLoader: no scene #{buildIndex} in the build list"); return; }
        loadStartEvent.Invoke();
        StartCoroutine(LoadSequence(null, buildIndex));
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        if (SceneLoaderInstance != null && SceneLoaderInstance != this)
        {
            // A loader arriving with a scene mid-load would cut the running load short: keep the running one.
            if (SceneLoaderInstance.Loading)
            {
                Debug.LogWarning("MySceneLoader: a load is under way, the new loader " + gameObject.name + " is dropped");
                DestroyImmediate(gameObject);
                return;
            }
            Destroy(SceneLoaderInstance.gameObject);
        }
        SceneLoaderInstance = this;
        FadeClearColor = FadeColor.WithAlpha(0);
        if (VRMode && FadeMaterial == null) Debug.LogError("Fade Material is required for VR Support!");
        else if (!VRMode && FadeImage == null) Debug.LogError("Fade Image is required!");
    }

    protected override void Start()
    {
        SetFadersEnabled(true);
        GameObjectTools.SetActive(LoadingScreen, false);
        // A loader present when a scene starts reveals it from the covering colour.
        if (!Loading) Reveal();
    }

    protected override void Update()
    {
        if (FadingIn) UpdateFadeIn();
        else if (FadingOut) UpdateFadeOut();
    }

    bool ShowsLoadingScreen => !VRMode || UseSceneForLoadingScreen;

    IEnumerator LoadSequence(string? name, int buildIndex)
    {
        string target = name ?? SceneManager.Resolve(buildIndex)?.name ?? "";
        Loading = true;
        Progress = 0;
        BeginFadeOut();
        while (FadingOut) yield return null;

        RunHook(OnLoadStart, target, "OnLoadStart");

        if (UseSceneForLoadingScreen) SceneManager.LoadScene(LoadingSceneName);
        else if (!VRMode) GameObjectTools.SetActive(LoadingScreen, true);

        if (ShowsLoadingScreen)
        {
            if (FadeInLoadingScreen)
            {
                BeginFadeIn();
                while (FadingIn && !(MinimumLoadingScreenSeconds == 0 && (SceneLoadingOperation == null || SceneLoadingOperation.progress >= 0.9f)))
                    yield return null;
            }
            else EndFadeIn();
        }

        // The wall clock: a long load frame must not stretch the minimum.
        double startTime = Time.realtimeSinceStartupAsDouble;
        var op = name != null ? SceneManager.LoadSceneAsync(name) : SceneManager.LoadSceneAsync(buildIndex);
        SceneLoadingOperation = op;
        if (op != null)
        {
            // The target replaces the loading scene as soon as it is loaded, under the loading view.
            op.allowSceneActivation = true;
            while (op.progress < 0.9f) { Progress = op.progress; yield return null; }
        }
        Progress = 1;

        if (ShowsLoadingScreen)
            while (Time.realtimeSinceStartupAsDouble - startTime < MinimumLoadingScreenSeconds) yield return null;

        SetFadersEnabled(true);
        if (ShowsLoadingScreen)
        {
            if (FadeOutLoadingScreen)
            {
                BeginFadeOut();
                while (FadingOut) yield return null;
            }
            else EndFadeOut();
        }

        if (op != null)
        {
            op.allowSceneActivation = true;
            while (!op.isDone) yield return null;
        }

        GameObjectTools.SetActive(LoadingScreen, false);
        Reveal();
        Loading = false;
        RunHook(OnLoadEnd, target, "OnLoadEnd");
    }

    static void RunHook(Action<string>? hook, string scene, string what)
    {
        if (hook != null) Runtime.Guard(() => hook(scene), "MySceneLoader." + what);
    }

    // ---------------- fader ----------------

    float FadeStep => FadeSeconds > 0 ? Time.unscaledDeltaTime / FadeSeconds : float.PositiveInfinity;

    public void UpdateFadeIn()
    {
        FadeTime += FadeStep;
        setFadeColor(Color.Lerp(FadeColor, FadeClearColor, FadeTime));
        if (FadeTime > 1) EndFadeIn();
    }

    public void UpdateFadeOut()
    {
        FadeTime += FadeStep;
        setFadeColor(Color.Lerp(FadeClearColor, FadeColor, FadeTime));
        if (FadeTime > 1)
        {
            // Stays covered, faders on.
            setFadeColor(FadeColor);
            FadingOut = false;
        }
    }

    public void BeginFadeIn()
    {
        // Turning round mid-fade: 1 / FadeTime is 1 or more, so the new fade ends on its next update.
        if (FadingOut && FadeTime > 0) FadeTime = 1 / FadeTime;
        else { FadeTime = 0; setFadeColor(FadeColor); }
        SetFadersEnabled(true);
        FadingIn = true;
        FadingOut = false;
        FadeClearColor = FadeColor.WithAlpha(0);
    }

    public void BeginFadeOut()
    {
        if (FadingIn && FadeTime > 0) FadeTime = 1 / FadeTime;
        else { FadeTime = 0; setFadeColor(FadeColor.WithAlpha(0)); }
        SetFadersEnabled(true);
        TakeTaps(true);
        FadingIn = false;
        FadingOut = true;
        FadeClearColor = FadeColor.WithAlpha(0);
    }

    public void EndFadeIn()
    {
        setFadeColor(FadeColor.WithAlpha(0));
        SetFadersEnabled(false);
        FadingIn = false;
    }

    public void EndFadeOut()
    {
        TakeTaps(true);
        setFadeColor(FadeColor);
        FadingOut = false;
    }

    /// <summary>Fades in to the scene that is now active, which takes taps from the start of the fade.</summary>
    void Reveal()
    {
        BeginFadeIn();
        TakeTaps(false);
    }

    /// <summary>
    /// Whether the fade image catches taps. While a scene fades out, the screen is covered and the loading view fades
    /// in it does, so nothing is pressed on the way out; while the new scene fades in it does not: that scene is
    /// running and showing through, and a child's tap on it (the first tap on the map as its ad goes) is the scene's
    /// to answer.
    /// </summary>
    void TakeTaps(bool take)
    {
        if (FadeImage != null) FadeImage.raycastTarget = take;
    }

    /// <summary>The fade image's object, or in VR mode the fade on every camera.</summary>
    public void SetFadersEnabled(bool value)
    {
        if (!VRMode)
        {
            if (FadeImage != null) GameObjectTools.SetActive(FadeImage.gameObject, value);
            return;
        }
        UpdateCamera();
        foreach (var fade in FindObjectsOfType<CameraFade>(true)) fade.enabled = value;
    }

    /// <summary>Gives every camera without one a fade with <see cref="FadeMaterial"/>.</summary>
    public void UpdateCamera()
    {
        foreach (var cam in FindObjectsOfType<Camera>(true))
            if (cam.GetComponent<CameraFade>() == null) cam.gameObject.AddComponent<CameraFade>().material = FadeMaterial;
    }

    public void setFadeColor(Color value)
    {
        if (VRMode) { if (FadeMaterial != null) FadeMaterial.color = value; }
        else if (FadeImage != null) FadeImage.color = value;
    }
}
