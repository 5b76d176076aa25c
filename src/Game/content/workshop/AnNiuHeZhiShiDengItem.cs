using Hangar.Engine;

namespace Hangar.Game;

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
