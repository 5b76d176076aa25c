using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Marks a list button; no behaviour.</summary>
public class SampleScrollViewButton : MonoBehaviour
{
}
