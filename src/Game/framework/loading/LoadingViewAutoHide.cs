using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Takes a loading view away once its loader has finished: the loader ends a load with the screen
/// covered, so the view is gone before the new scene is revealed. Put it on the view's own object.
/// </summary>
public class LoadingViewAutoHide : MonoBehaviour
{
    /// <summary>The loader whose loads this view belongs to; the registered loader when unset.</summary>
    public MySceneLoader loader;

    protected override void LateUpdate()
    {
        var l = loader != null ? loader : MySceneLoader.SceneLoaderInstance;
        if (l == null || !l.Loading) gameObject.SetActive(false);
    }
}
