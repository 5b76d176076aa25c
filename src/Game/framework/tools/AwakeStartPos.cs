using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Puts its object at local position zero when it is created.</summary>
public class AwakeStartPos : MonoBehaviour
{
    protected override void Awake() => transform.localPosition = Vector3.zero;
}
