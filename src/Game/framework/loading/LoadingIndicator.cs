using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Turns its object steadily on real time, so it keeps moving while the game clock is slowed.</summary>
public class LoadingIndicator : MonoBehaviour
{
    /// <summary>Degrees per real second; negative turns clockwise.</summary>
    public float degreesPerSecond = -240;

    protected override void Update() => transform.Rotate(0, 0, degreesPerSecond * Time.unscaledDeltaTime);
}
