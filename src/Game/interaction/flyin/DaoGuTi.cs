using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>
/// Solid pieces poured from an <see cref="ItemFlyInOut"/>: on "Play" <see cref="prefabCount"/> copies of random
/// templates leave <see cref="export"/> one every <see cref="delay"/> s, fly to <see cref="movePos"/> (spread by
/// <see cref="flyOffset"/>) in 0.5 s, fade and go. The item's playing time is delay × count + 0.5 s.
/// </summary>
public class DaoGuTi : MonoBehaviour
{
    const float FlySeconds = 0.5f;
    const float FadeSeconds = 0.2f;

    /// <summary>Where copies appear.</summary>
    public Transform export;
    /// <summary>Where they fly.</summary>
    public Transform movePos;
    /// <summary>The hidden parent of the piece templates.</summary>
    public Transform prefsbParent;
    /// <summary>The templates: the children of <see cref="prefsbParent"/>, found at start.</summary>
    public GameObject[] prefabs = Array.Empty<GameObject>();
    /// <summary>Random spread in world units.</summary>
    public float flyOffset = 0.1f;
    /// <summary>Seconds between pieces.</summary>
    public float delay = 0.1f;
    public int prefabCount = 10;
    public string soundName = "";
    public MyMessage startMsg = new();

    protected override void Start()
    {
        var item = GetComponentInParent<ItemFlyInOut>();
        if (item != null) item.PlayingTime = delay * prefabCount + FlySeconds;
        if (prefsbParent == null) return;
        prefsbParent.gameObject.SetActive(false);
        prefabs = new GameObject[prefsbParent.childCount];
        for (int i = 0; i < prefabs.Length; i++) prefabs[i] = prefsbParent.GetChild(i).gameObject;
    }

    public void Play()
    {
        startMsg?.SendMessage();
        if (!string.IsNullOrEmpty(soundName)) MyPlaySound.Play(soundName);
        if (prefabs == null || prefabs.Length == 0 || export == null || movePos == null)
        {
            if (prefabCount > 0) Debug.LogWarning(name + ": DaoGuTi has no pieces to pour");
            return;
        }
        var target = movePos.position;
        for (int i = 0; i < prefabCount; i++)
        {
            var piece = GameObjectTools.CreateEntity(ArrayTools.GetRandomItem(prefabs), export);
            if (piece == null) continue;
            var end = target + new Vector3(Random.Range(-flyOffset, flyOffset), Random.Range(-flyOffset, flyOffset), 0);
            var t = piece.transform;
            t.TweenMove(end, FlySeconds).SetDelay(delay * i).OnComplete(() =>
            {
                if (t == null) return;
                MyTamsel.Fade(t, 0, FadeSeconds).OnComplete(() => { if (t != null) Destroy(t.gameObject); });
            });
        }
    }
}
