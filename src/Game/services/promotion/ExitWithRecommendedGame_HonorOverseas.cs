using Hangar.Engine;

namespace Hangar.Game;

// Placeholder with the public surface the banner gate uses; the overseas exit dialog is being built.
public class ExitWithRecommendedGame_HonorOverseas : MonoBehaviour
{
    public static ExitWithRecommendedGame_HonorOverseas Instance;

    static ExitWithRecommendedGame_HonorOverseas() => Runtime.Resetting += () => Instance = null;

    protected override void Awake() { if (Instance == null) Instance = this; }

    public bool isShowing { get; protected set; }

    public void Show() { }
    public void Hide() { }
}
