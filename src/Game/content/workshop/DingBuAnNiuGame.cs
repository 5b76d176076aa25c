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
