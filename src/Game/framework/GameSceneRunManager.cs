using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A holder kept across scenes, with a flag the back-key handler reads and clears.</summary>
public class GameSceneRunManager : MonoBehaviour
{
    /// <summary>True until the back key's first press in this world.</summary>
    public static bool IsFirstClickExitBtn { get => firstPress.Value; set => firstPress.Value = value; }
    static readonly WorldRecord<bool> firstPress = new(true);

    protected override void Start() => DontDestroyOnLoad(gameObject);
}
