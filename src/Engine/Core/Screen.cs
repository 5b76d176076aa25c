using System.Collections;

namespace Hangar.Engine;

public static class Screen
{
    public static int width = 1920;
    public static int height = 1080;
    public static float dpi = 96;
}
