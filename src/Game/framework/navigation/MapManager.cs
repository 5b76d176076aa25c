using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The aircraft map: button i chooses game <see cref="sceneNameArray"/>[i]. The choice is stored at once;
/// a load of the sorting scene follows 1.5 s later, at most once per 10 s of game time.
/// </summary>
public class MapManager : MonoBehaviour
{
    public const string FirstSceneName = "FenJian";
    public const string ClickGateKey = "MapBtnClick";
    public const float ClickGateSeconds = 10;
    public const float LoadDelay = 1.5f;

    public Button[] btnArray = Array.Empty<Button>();
    /// <summary>The game name of each button, in the same order.</summary>
    public string[] sceneNameArray = Array.Empty<string>();
    public SceneEvent finEvent = new();

    protected override void Start()
    {
        for (int i = 0; i < btnArray.Length; i++)
        {
            var btn = btnArray[i];
            if (btn == null) continue;
            if (sceneNameArray == null || i >= sceneNameArray.Length)
            {
                Debug.LogWarning($"MapManager: button {btn.name} has no game name");
                continue;
            }
            string sceneName = sceneNameArray[i];
            btn.onClick.AddListener(() => Tapped(btn, sceneName));
        }
        Time.timeScale = 1;
    }

    /// <summary>
    /// A tap while the loader is still busy with a load cannot start another: the aircraft shakes its head and the
    /// tap is not counted, so the gate stays open for the next one.
    /// </summary>
    void Tapped(Button btn, string sceneName)
    {
        var loader = MySceneLoader.SceneLoaderInstance;
        if (loader != null && loader.Loading)
        {
            Debug.Log($"MapManager: a load is under way; the tap on {btn.name} is not taken");
            MyTamsel.PunchRotation(btn.transform);
            return;
        }
        ToScene(sceneName);
    }

    /// <summary>A tap inside the gate changes the stored aircraft without starting another load.</summary>
    public void ToScene(string sceneName)
    {
        PlayerSaveDataEx.SetGameName(sceneName);
        if (!LimitExec.Instance.IsUsable(ClickGateKey, ClickGateSeconds, this)) return;
        MyDeferon.Run(this, LoadDelay, () => MySceneLoader.LoadScene(FirstSceneName));
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
