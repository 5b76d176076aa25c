using System.Globalization;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Shows its element on notch screens only.</summary>
public class BangScreenView2 : MonoBehaviour
{
    protected override void Start() => MyTamsel.FadeImmediate(transform, NotchScreen.IsBangScreen() ? 1 : 0);
}
