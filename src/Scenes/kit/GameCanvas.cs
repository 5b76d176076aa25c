using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>The pieces of a game scene's canvas made by <see cref="GameCanvasKit.Build"/>.</summary>
public sealed class GameCanvas
{
    public Camera camera;
    public Canvas canvas;
    /// <summary>
    /// Holds the main panel, the particle spawner, the progress bar, the coin counter, the settings corner and the guide, and fits
    /// itself above the banner while one shows (shrinking about its top edge), so nothing on it is under the banner.
    /// </summary>
    public RectTransform layout;
    /// <summary>The scene's main panel: put the scene's own content under it, so the kit's overlays stay on top.</summary>
    public RectTransform mainPanel;
    public UIView mainView;
    public ViewDisplay mainDisplay;
    public ParticleManager particleManager;
    public Guide guide;
    public ProgressBar progressBar;
    public VictoryView victoryView;
    public MarkDisplayEffect markEffect;
    public MarkDisplayEffect2 coinEffect;
    /// <summary>The coin counter; only when asked for.</summary>
    public GoldCoinManager coinCounter;
    /// <summary>The fold-out settings menu: home, map, camera, music and like.</summary>
    public ButtonPackage menu;
    /// <summary>Photo mode, on its own canvas above this one; the level-clear view's camera button opens it.</summary>
    public ScreenShotManager photo;
    /// <summary>Photo mode's zoom: the main panel is its background layer unless the scene says otherwise.</summary>
    public ScreenShotScale photoZoom;
}
