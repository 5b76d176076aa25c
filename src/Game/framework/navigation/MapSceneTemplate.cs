using System.Globalization;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A level map of numbered levels: levels open in order, a tap on an open level moves the player's
/// figure along the drawn path, zooms to the level and loads its scene 2.5 s later. One choice per visit.
/// </summary>
public class MapSceneTemplate : MonoBehaviour
{
    public const float ToLevelDelay = 2.5f;

    /// <summary>The point the chosen level is zoomed towards.</summary>
    public Transform targetTran;
    /// <summary>One button per level, in level order.</summary>
    public List<Button> buttons = new();
    /// <summary>One map mark per level, in level order.</summary>
    public List<Transform> marks = new();
    /// <summary>The player's figure (optional).</summary>
    public Transform playerMark;
    public List<ViewDisplay> viewDisplays = new();
    public List<ViewItemDisplay> viewItemDisplays = new();
    /// <summary>Spawned on the chosen level button.</summary>
    public GameObject EffectGO;
    /// <summary>Not used.</summary>
    public float scaleValue = 1.2f;
    public ScrollRect scrollRect;
    public ScaleController scaleController;
    /// <summary>Bounds of the zoom position, in UI units.</summary>
    public float xMin, xMax, yMin, yMax;
    /// <summary>Scene per level; levels beyond it load "Level" + number.</summary>
    public string[] sceneNames = Array.Empty<string>();
    public AudioClip BGMusic;
    public bool autoOpenAllLevel = true;
    public bool LevelBtnIsClicked;
    public string levelName = "";

    protected override void Start()
    {
        MyDeferon.Init(true);
        MyDeferon.KillAll();
        if (autoOpenAllLevel) AllLevelUnlock();
        if (BGMusic != null) MusicManager.Play(BGMusic);

        for (int i = 0; i < buttons.Count; i++)
        {
            var btn = buttons[i];
            if (btn == null) continue;
            Name(btn.gameObject, i);
            btn.onClick.AddListener(() => LevelBtnClick(IndexOf(btn.gameObject)));
        }
        for (int i = 0; i < marks.Count; i++)
        {
            var mark = marks[i];
            if (mark == null) continue;
            var btn = mark.GetOrAddComponent<Button>();
            Name(mark.gameObject, i);
            btn.onClick.AddListener(() => LevelBtnClick(IndexOf(mark.gameObject)));
        }

        foreach (var v in viewDisplays) if (v != null) v.Show();
        foreach (var v in viewItemDisplays) if (v != null) v.Show();

        LevelBtnIsClicked = false;
        LoadData();
    }

    static void Name(GameObject go, int index)
    {
        go.name = index.ToString(CultureInfo.InvariantCulture);
        go.transform.name = go.name;
    }

    /// <summary>The level index read back from the object's name; -1 when the name is no number.</summary>
    static int IndexOf(GameObject go) =>
        int.TryParse(go.name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) ? i : -1;

    /// <summary>Puts the player's figure on the mark of the last level entered (clamped to the marks).</summary>
    public void LoadData()
    {
        if (marks.Count == 0 || playerMark == null) return;
        int last = Mathf.Clamp(PlayerSaveData.GetLastLevel(), 0, marks.Count - 1);
        var mark = marks[last];
        if (mark == null) return;
        playerMark.SetParent(mark, false);
        playerMark.localPosition = Vector3.zero;
        playerMark.localScale = Vector3.one;
    }

    /// <summary>
    /// Chooses an open level: level i is open when i ≤ passed level + 1. Locked levels, a second choice,
    /// and indexes without a level button are ignored.
    /// </summary>
    public void LevelBtnClick(int levelIndex)
    {
        if (levelIndex > PlayerSaveData.GetPassedLevel() + 1 || LevelBtnIsClicked) return;
        if (levelIndex < 0 || levelIndex >= buttons.Count || buttons[levelIndex] == null)
        {
            Debug.LogWarning($"MapSceneTemplate: no level button {levelIndex}");
            return;
        }
        LevelBtnIsClicked = true;
        if (scrollRect != null)
        {
            scrollRect.vertical = false;
            scrollRect.horizontal = false;
        }

        var btn = buttons[levelIndex];
        MyPlaySound.Play("click_btn");

        if (targetTran != null && scaleController != null)
        {
            var offset = (targetTran.position - btn.transform.position) / CoordinateConversion.UIDistance2World;
            scaleController.zoomPos = new Vector3(Mathf.Clamp(offset.x, xMin, xMax), Mathf.Clamp(offset.y, yMin, yMax), 0);
            scaleController.ToZoom();
        }

        if (EffectGO != null) GameObjectTools.CreateEntity(EffectGO, btn.transform);

        if (playerMark != null)
        {
            foreach (var jump in playerMark.GetComponentsInChildren<UIJumpAnim>()) jump.Stop();
            var path = GetComponent<PathMovementItem>();
            if (path != null)
            {
                path.currentPathIndex = PlayerSaveData.GetLastLevel();
                path.MoveTo(levelIndex);
            }
        }

        var bt = btn.transform;
        bt.TweenScale(1.2f, 0.5f).OnComplete(() => { if (bt != null) bt.TweenScale(1f, 0.2f); });

        PlayerSaveData.SetLastLevel(levelIndex);
        levelName = levelIndex < sceneNames.Length
            ? sceneNames[levelIndex]
            : "Level" + (levelIndex + 1).ToString(CultureInfo.InvariantCulture);
        Invoke(nameof(ToLevel), ToLevelDelay);
    }

    public void ToLevel() => MySceneLoader.LoadScene(levelName);

    /// <summary>Stores 99 as the passed level: every level opens.</summary>
    public void AllLevelUnlock() => PlayerSaveData.SetPassedLevel(99);

    public void ClearPassedLevel() => PlayerSaveData.ClearPassedLevel();
}
