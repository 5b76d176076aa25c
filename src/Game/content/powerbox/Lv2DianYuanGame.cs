using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The power-box level, a fixed chain of repairs, each stage's finish starting the next: the first lid is unscrewed
/// (one random screw is already missing), the old switch is pulled out by the arrow gesture, the wires are connected,
/// the new switch is dropped in and the second lid is screwed on; <see cref="finEvent"/> follows 3.5 s after the last
/// screw. Its object carries a <see cref="ViewItemDisplay"/>.
/// </summary>
public class Lv2DianYuanGame : MonoBehaviour
{
    public const string WhooshSound = "嗖2";
    public const string ClickSound = "咔哒";

    /// <summary>The first screwdriver (with a <see cref="ViewItemDisplay"/>).</summary>
    public DragItem luoSiDao;
    /// <summary>The screws of the first lid.</summary>
    public List<GameObject> luoSiArray = new();
    public ViewItemDisplay gaiZiView;
    /// <summary>The gesture that pulls the old switch out.</summary>
    public ArrowOrbitBtn arrowOrbitBtn;
    public ViewItemDisplay dianZhaOld;
    public Lv2DianXianGame dianXianGame;
    /// <summary>The new switch in its place.</summary>
    public ItemDisplayAnim dianZhaNew;
    /// <summary>The new switch to drag in (with a <see cref="ViewItemDisplay"/>).</summary>
    public DragItemTrigger1Time dianZhaDrag;
    public DragItem luoSiDao2;
    public ViewItemDisplay gaiZi2View;
    public SceneEvent finEvent = new();

    protected override void Start()
    {
        if (luoSiArray.Count > 0)
        {
            int missing = Hangar.Engine.Random.Range(0, luoSiArray.Count);
            GameObjectTools.SetActive(luoSiArray[missing], false);
            luoSiArray.RemoveAt(missing);
        }
        if (luoSiDao != null)
        {
            var targets = new List<Transform>(luoSiArray.Count);
            foreach (var screw in luoSiArray) if (screw != null) targets.Add(screw.transform);
            luoSiDao.targetTrans = targets;
            luoSiDao.finEvent.AddListener(LuoSiDaoEnd);
        }
        if (arrowOrbitBtn != null)
        {
            MyTamsel.FadeWithRay(arrowOrbitBtn, 0, 0);
            arrowOrbitBtn.finishEvent.AddListener(DianZhaYiChu);
        }
        if (dianXianGame != null) dianXianGame.finEvent.AddListener(DianXianGameOver);
        if (luoSiDao2 != null) luoSiDao2.finEvent.AddListener(LuoSiDao2End);
    }

    public void Play()
    {
        Show(GetComponent<ViewItemDisplay>());
        MyDeferon.Run(this, 0.8f, LuoSiDaoStart);
    }

    public void LuoSiDaoStart()
    {
        if (luoSiDao != null) Show(luoSiDao.GetComponent<ViewItemDisplay>());
    }

    /// <summary>Every screw is out: the screwdriver and the lid go, and the arrow gesture comes.</summary>
    public void LuoSiDaoEnd()
    {
        if (luoSiDao != null) Hide(luoSiDao.GetComponent<ViewItemDisplay>());
        Hide(gaiZiView);
        MyPlaySound.Play(WhooshSound);
        MyDeferon.Run(this, 1, OldDianZhaStandby);
    }

    public void OldDianZhaStandby()
    {
        if (arrowOrbitBtn != null) MyTamsel.FadeWithRay(arrowOrbitBtn, 1, 0.5f);
    }

    /// <summary>The old switch is out: the wire game starts 0.5 s later.</summary>
    public void DianZhaYiChu()
    {
        Hide(dianZhaOld);
        MyPlaySound.Play(WhooshSound);
        MyDeferon.Run(this, 0.5f, () => { if (dianXianGame != null) dianXianGame.Play(); });
    }

    public void DianXianGameOver() => DianZhaStandby();

    /// <summary>The new switch comes to be dragged in; its hint loops from 0.5 s on.</summary>
    public void DianZhaStandby()
    {
        if (dianZhaDrag == null) return;
        Show(dianZhaDrag.GetComponent<ViewItemDisplay>());
        dianZhaDrag.Play();
        MyDeferon.Run(this, 0.5f, () => { if (dianZhaDrag != null) dianZhaDrag.ShowGuideLoop(); });
    }

    /// <summary>The new switch is in: the second lid comes 1 s later, its screwdriver 1 s after that.</summary>
    public void ShowDianZhaNew()
    {
        if (dianZhaDrag != null) dianZhaDrag.HideGuideLoop();
        if (dianZhaNew != null)
        {
            dianZhaNew.Show();
            ParticleManager.SmallSuccess(dianZhaNew.transform);
        }
        MyPlaySound.Play(ClickSound);
        MyPlaySound.SmallSuccess();
        MyDeferon.Run(this, 1, LuoSiDao2Start);
    }

    public void LuoSiDao2Start()
    {
        Show(gaiZi2View);
        MyDeferon.Run(this, 1, () => { if (luoSiDao2 != null) Show(luoSiDao2.GetComponent<ViewItemDisplay>()); });
    }

    public void LuoSiDao2End()
    {
        if (luoSiDao2 != null) Hide(luoSiDao2.GetComponent<ViewItemDisplay>());
        MyDeferon.Run(this, 1, Finish);
    }

    /// <summary>2.5 s later the level hides and <see cref="finEvent"/> is raised.</summary>
    public void Finish()
    {
        MyDeferon.Run(this, 2.5f, () =>
        {
            Hide(GetComponent<ViewItemDisplay>());
            finEvent.Invoke();
        });
    }

    static void Show(ViewItemDisplay? view)
    {
        if (view != null) view.Show();
    }

    static void Hide(ViewItemDisplay? view)
    {
        if (view != null) view.Hide();
    }
}
