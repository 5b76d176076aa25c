using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Keeps its object across scene loads, one object per key for the whole process.</summary>
public class DontDestoryGO : MonoBehaviour
{
    public string keyName = "";
    /// <summary>Every key registered in this process; never pruned.</summary>
    public static List<string> keyNameList = new();

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(keyName)) keyName = gameObject.name;
        if (keyNameList.Contains(keyName))
        {
            Debug.Log("重复的DontDestoryGO" + keyName);
            Destroy(gameObject);
            return;
        }
        keyNameList.Add(keyName);
        DontDestroyOnLoad(gameObject);
    }
}

/// <summary>Destroys its object <see cref="time"/> seconds of game time after it starts.</summary>
public class DestroyByTime : MonoBehaviour
{
    public float time = 1.5f;

    protected override void Start() => Invoke(nameof(DestorySelf), time);

    public void DestorySelf() => Destroy(gameObject);
}

/// <summary>Destroys its object once <see cref="target1"/> is more than <see cref="distanceMaxX"/> to the right of <see cref="target2"/>.</summary>
public class DestoryWithPos : MonoBehaviour
{
    public GameObject target1;
    public GameObject target2;
    public float distanceMaxX;
    public SceneEvent finEvent = new();

    protected override void Update()
    {
        if (target1 == null || target2 == null) return;
        if (target1.transform.position.x - target2.transform.position.x > distanceMaxX) Destroy(gameObject);
    }

    public void Play() { }

    public void Finish() => finEvent?.Invoke();
}

/// <summary>A holder kept across scenes, with a flag the back-key handler reads and clears.</summary>
public class GameSceneRunManager : MonoBehaviour
{
    public static bool IsFirstClickExitBtn = true;

    protected override void Start() => DontDestroyOnLoad(gameObject);
}

/// <summary>Sends <see cref="myMessage"/> <see cref="delayTime"/> seconds of game time after the scene starts.</summary>
public class MyGameStart : MonoBehaviour
{
    public MyMessage myMessage = new();
    public float delayTime;

    protected override void Start() => Scheduler.Run(delayTime, () => myMessage?.SendMessage());
}
