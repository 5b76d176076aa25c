using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The sorting scene: shows the chosen aircraft's objects, runs the tutorial and then that aircraft's sorting
/// game, stops the panel at the end, and offers a skip straight to the aircraft's build scene.
/// </summary>
public class FenJianManager : Singleton<FenJianManager>
{
    public const string ZhanDouJi = AircraftCatalogue.ZhanDouJi;
    public const string KeJi = AircraftCatalogue.KeJi;
    public const string ZhiShengJi = AircraftCatalogue.ZhiShengJi;

    public List<GameObject> zhanDouJiGOArray = new();
    public List<GameObject> zhiShengJiGOArray = new();
    public List<GameObject> keJiGOArray = new();
    public GameObject zhanDouJiGameManager;
    public GameObject zhiShengJiGameManager;
    public GameObject keJiGameManager;
    public FenJianTeach teach;
    public Button nextBtn;
    public Transform mainView;
    public SceneEvent finEvent = new();

    protected override void Start()
    {
        foreach (var go in ObjectsOf(PlayerSaveDataEx.GetGameName()))
            GameObjectTools.SetActive(go, true);
        if (nextBtn != null) nextBtn.onClick.AddListener(NextBtnClick);
    }

    // Each aircraft's objects and sorting game, by the fields the scene fills in; an unknown name is the first.
    (List<GameObject> objects, GameObject game) Of(string gameName)
    {
        var rows = new (string name, List<GameObject> objects, GameObject game)[]
        {
            (ZhanDouJi, zhanDouJiGOArray, zhanDouJiGameManager),
            (KeJi, keJiGOArray, keJiGameManager),
            (ZhiShengJi, zhiShengJiGOArray, zhiShengJiGameManager),
        };
        var name = AircraftCatalogue.Of(gameName).Name;
        foreach (var row in rows)
            if (row.name == name) return (row.objects ?? new List<GameObject>(), row.game);
        return (rows[0].objects ?? new List<GameObject>(), rows[0].game);
    }

    List<GameObject> ObjectsOf(string gameName) => Of(gameName).objects;

    GameObject GameManagerOf(string gameName) => Of(gameName).game;

    public void TeachPlay()
    {
        if (teach != null) teach.Play();
    }

    /// <summary>Activates the stored aircraft's game object, which starts its sorting game.</summary>
    public void Play()
    {
        var game = GameManagerOf(PlayerSaveDataEx.GetGameName());
        if (game == null)
        {
            Debug.LogWarning("FenJianManager: no sorting game for " + PlayerSaveDataEx.GetGameName());
            return;
        }
        GameObjectTools.SetActive(game, true);
    }

    /// <summary>Raises <see cref="finEvent"/> and stops the panel taking touches.</summary>
    public void Finish()
    {
        finEvent?.Invoke();
        if (mainView != null) mainView.GetOrAddComponent<CanvasGroup>().blocksRaycasts = false;
    }

    /// <summary>The skip: normal time, no hint, a good result stored, and the aircraft's build scene at once.</summary>
    public void NextBtnClick()
    {
        if (nextBtn != null)
        {
            nextBtn.onClick.RemoveAllListeners();
            var display = nextBtn.GetComponent<ViewItemDisplay>();
            if (display != null) display.Hide();
        }
        Time.timeScale = 1;
        var guide = Guide.Instance;
        if (guide != null) guide.Cancel(FenJianTeach.GuideKey);
        PlayerSaveData.SetBool(FenJianGame.ResultKey, true);
        MySceneLoader.LoadScene(PlayerSaveDataEx.GetGameName());
    }
}
