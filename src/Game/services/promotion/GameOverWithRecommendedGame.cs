using Hangar.Engine;

namespace Hangar.Game;

// Placeholder with the public surface the ad manager uses; the domestic game-over panel is being built.
public class GameOverWithRecommendedGame : MonoBehaviour
{
    public static GameOverWithRecommendedGame Instance;

    static GameOverWithRecommendedGame() => Runtime.Resetting += () => Instance = null;

    protected override void Awake() { if (Instance == null) Instance = this; }

    public bool isShowing { get; protected set; }

    public void Show() { }
    public void Hide() { }
}
