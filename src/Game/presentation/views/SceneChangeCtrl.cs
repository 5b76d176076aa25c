using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Home and map buttons: loads the start or map scene the ad manager names ("Start" and "Map" without one).</summary>
public class SceneChangeCtrl : MonoBehaviour
{
    public void ToMap()
    {
        MyDeferon.KillAll();
        var m = MyADManager.Instance;
        MySceneLoader.LoadScene(m != null ? m.MapSceneName : "Map");
    }

    public void ToStart()
    {
        MyDeferon.KillAll();
        var m = MyADManager.Instance;
        MySceneLoader.LoadScene(m != null ? m.StartSceneName : "Start");
    }
}
