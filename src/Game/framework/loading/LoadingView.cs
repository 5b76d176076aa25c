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

/// <summary>Turns its object steadily on real time, so it keeps moving while the game clock is slowed.</summary>
public class LoadingIndicator : MonoBehaviour
{
    /// <summary>Degrees per real second; negative turns clockwise.</summary>
    public float degreesPerSecond = -240;

    protected override void Update() => transform.Rotate(0, 0, degreesPerSecond * Time.unscaledDeltaTime);
}
