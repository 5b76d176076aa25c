using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A holder kept across scenes, with a flag the back-key handler reads and clears.</summary>
public class GameSceneRunManager : MonoBehaviour
{
    public static bool IsFirstClickExitBtn = true;

    protected override void Start() => DontDestroyOnLoad(gameObject);
}
