namespace Hangar.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Hangar.Scenes.SceneSetup.RegisterAll();
        return 0;
    }
}
