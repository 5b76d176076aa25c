using System.Globalization;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The notch-screen test the screen-adaptation components share.</summary>
public static class NotchScreen
{
    /// <summary>A notch screen is one whose width divided by its height is above 2 or below 0.5.</summary>
    public static bool IsBangScreen(int width, int height)
    {
        if (width <= 0 || height <= 0) return false;
        double aspect = (double)width / height;
        return aspect > 2 || aspect < 0.5;
    }

    public static bool IsBangScreen() => IsBangScreen(Screen.width, Screen.height);

    /// <summary>The screen stands upright.</summary>
    public static bool IsPortrait => Screen.height > Screen.width;
}
