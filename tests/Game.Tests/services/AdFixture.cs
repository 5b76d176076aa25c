using Hangar.Engine;
using Hangar.Scenes;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Game.Tests;

/// <summary>A world with the real loader, a recording plug-in and tiny scenes; the ad manager as the Start scene holds it.</summary>
static class Ads
{
    public const string Object = "MyADManager";
    public static readonly string[] Scenes = { "AdGame", "AdMap", "AdNext" };
    /// <summary>The start scene: a camera and the ad manager, set up by what the world's test asked for.</summary>
    public const string StartScene = "AdStart";

    // One builder for every test; what each sets up is its world's (tests run side by side).
    static readonly WorldLocal<Action<MyADManager>> setupHere = new();

    static Ads() => SceneManager.Register(StartScene, () =>
    {
        Camera();
        var m = AdSetup.AddTo();
        setupHere.Value?.Invoke(m);
    });

    public static (HeadlessHost Host, RecordingPlugin Plugin) NewHost(RuntimeOptions? options = null)
    {
        Debug.ToConsole = false;
        SceneSetup.RegisterAll();
        var host = new HeadlessHost(options);
        var plugin = RecordingPlugin.Install();
        foreach (var name in Scenes) SceneManager.Register(name, Camera);
        Debug.ClearLines();
        return (host, plugin);
    }

    public static void Camera()
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.tag = "MainCamera";
    }

    /// <summary>
    /// Loads a start scene holding the ad manager of <paramref name="channel"/> (its fields set by
    /// <paramref name="setup"/> before it wakes), steps once so it starts, and clears the calls when asked.
    /// </summary>
    public static MyADManager Manager(HeadlessHost host, RecordingPlugin plugin, ADType channel,
        Action<MyADManager>? setup = null, bool clearCalls = true, float dt = HeadlessHost.DefaultDt)
    {
        AdSetup.Channel = channel;
        setupHere.Value = setup;
        host.LoadScene(StartScene);
        host.Step(dt);
        // Past the start-up's 0.1 s steps.
        host.RunGameSeconds(0.2f, dt);
        if (clearCalls) plugin.Clear();
        return Found.There(MyADManager.Instance);
    }

    /// <summary>The manager as a Google build in "AdGame", with "admap" as its native-ad scene.</summary>
    public static MyADManager InGame(HeadlessHost host, RecordingPlugin plugin, ADType channel, Action<MyADManager>? setup = null, float dt = HeadlessHost.DefaultDt)
    {
        var m = Manager(host, plugin, channel, m =>
        {
            m.theNamesShowNativeAD.Add("admap");
            setup?.Invoke(m);
        }, dt: dt);
        host.LoadScene("AdGame");
        host.Step(dt);
        plugin.Clear();
        return m;
    }

    public static string Calls(RecordingPlugin plugin) => string.Join(" ", plugin.Methods);

    /// <summary>Posts a plug-in answer to the manager's object and delivers it.</summary>
    public static void Answer(HeadlessHost host, string callback, string text = "")
    {
        PlatformBridge.Post(Object, callback, text);
        host.Step();
    }

    /// <summary>A start canvas of the build in the active scene, with the given lower-case lists.</summary>
    public static void StartCanvas(ADType channel, string[] noBanner, string[]? qbad = null, string[]? juHe = null)
    {
        if (channel == ADType.HonorHaiWai)
        {
            var c = new GameObject("Canvas_Start_Honor_overseas").AddComponent<Canvas_Start_Honor_overseas>();
            c.sceneNameList_NoBanner = noBanner.ToList();
            c.sceneNameList_ShowQBAD = (qbad ?? Array.Empty<string>()).ToList();
        }
        else
        {
            var c = new GameObject("Canvas_Start_Honor").AddComponent<Canvas_Start_Honor>();
            c.sceneNameList_NoBanner = noBanner.ToList();
            c.sceneNameList_ShowQBAD = (qbad ?? Array.Empty<string>()).ToList();
            c.sceneNameList_ShowJuHe = (juHe ?? Array.Empty<string>()).ToList();
        }
    }
}
