using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The wire game as a shown step: its panel shows, and 1 s later the game starts.</summary>
public class DianXianGame : MonoBehaviour
{
    public Lv2DianXianGame dianXianGame;
    public SceneEvent finEvent = new();

    protected override void Awake()
    {
        if (dianXianGame != null) dianXianGame.finEvent.AddListener(Finish);
    }

    public void Play()
    {
        GetComponent<ViewItemDisplay>()?.Show();
        MyDeferon.Run(this, 1f, () => { if (dianXianGame != null) dianXianGame.Play(); });
    }

    public void Finish()
    {
        GetComponent<ViewItemDisplay>()?.Hide();
        finEvent.Invoke();
    }
}
