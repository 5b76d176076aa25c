using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A button panel: the child flips every wrong switch; when all are right the panel celebrates and closes.</summary>
public class DingBuAnNiuGame : MonoBehaviour
{
    public List<AnNiuHeZhiShiDengItem> btnArray = new();
    public SceneEvent finEvent = new();

    protected override void Awake()
    {
        foreach (var item in btnArray)
            if (item != null) item.finEvent.AddListener(FinCheck);
    }

    public void Play() => GetComponent<ViewItemDisplay>()?.Show();

    public void FinCheck()
    {
        if (btnArray.All(b => b == null || b.isRight)) Finish();
    }

    /// <summary>The big success effect at once; 1 s later the panel hides and the finish event is raised.</summary>
    public void Finish()
    {
        ParticleManager.Success();
        MyPlaySound.SmallSuccess();
        MyDeferon.Run(this, 1f, () =>
        {
            GetComponent<ViewItemDisplay>()?.Hide();
            finEvent.Invoke();
        });
    }
}

/// <summary>One switch with its lamp: green and lever down when right, red and lever up (with its button) when wrong.</summary>
public class AnNiuHeZhiShiDengItem : MonoBehaviour
{
    public Button btn;
    public Transform lvDeng;
    public Transform hongDeng;
    public Transform xiangShang;
    public Transform xiangXia;
    /// <summary>Set in the scene: the switch starts in the right position.</summary>
    public bool isRight;
    public SceneEvent finEvent = new();

    protected override void Awake()
    {
        ChangeDisplay(isRight);
        if (btn != null) btn.onClick.AddListener(Click);
    }

    public void ChangeDisplay(bool value)
    {
        isRight = value;
        GameObjectTools.SetActive(lvDeng, value);
        GameObjectTools.SetActive(xiangXia, value);
        GameObjectTools.SetActive(hongDeng, !value);
        GameObjectTools.SetActive(xiangShang, !value);
        GameObjectTools.SetActive(btn, !value);
    }

    void Click()
    {
        MyPlaySound.Play("点击开始");
        ChangeDisplay(!isRight);
        finEvent.Invoke();
    }
}
