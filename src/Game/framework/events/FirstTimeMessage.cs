using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Sends <see cref="myMessage"/> <see cref="delayTime"/> seconds after its scene starts, the first time only:
/// the stored flag <see cref="key"/> remembers that it has been sent.
/// </summary>
public class FirstTimeMessage : MonoBehaviour
{
    public string key = "";
    public MyMessage myMessage = new();
    public float delayTime;

    protected override void Start()
    {
        if (string.IsNullOrEmpty(key))
        {
            Debug.LogWarning(name + ": FirstTimeMessage has no key");
            return;
        }
        if (PlayerSaveData.GetBool(key)) return;
        PlayerSaveData.SetBool(key, true);
        Invoke(nameof(Send), delayTime);
    }

    public void Send() => myMessage?.SendMessage();
}
