using System.Collections;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The loader's fade on one camera in VR mode: the material's colour over the camera's view.</summary>
public class CameraFade : MonoBehaviour
{
    public Material material;
}
