using Hangar.Engine;

namespace Hangar.Scenes;

public static class StartScene
{
    public static void Build()
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.tag = "MainCamera";
        cam.transform.position = new Vector3(0, 0, -10);
        new GameObject("StartBackdrop").AddComponent<StartBackdrop>();
    }
}
