using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The back key (Escape on the desktop). It never leaves the game at once: by build it opens the game's
/// exit dialog with three recommended games, the store's exit dialog, or the plug-in's common and exit
/// dialogs. While a view holds the game still (time scale 0.1 or less) it is ignored.
/// </summary>
public class BackBtnAction : MonoBehaviour
{
    public BackActionType backActionType = BackActionType.ExitGame;

    /// <summary>Below this time scale a view (consent, login, house interstitial) has stopped the game.</summary>
    const float StoppedScale = 0.1f;

    protected override void Update()
    {
        var m = MyADManager.Instance;
        if (m == null || !Input.GetKeyDown(KeyCode.Escape)) return;
        if (m.isNativeADShowing)
        {
            if (m.aDType != MyADManager.ADType.Google) MyADManager.StaticCloseNative();
            return;
        }
        Exit();
    }

    public void Exit()
    {
        if (backActionType != BackActionType.ExitGame) return;
        var m = MyADManager.Instance;
        if (m == null) return;
        bool running = Time.timeScale > StoppedScale;
        switch (m.aDType)
        {
            case MyADManager.ADType.Vivo:
                if (running) m.VivoExit();
                break;
            case MyADManager.ADType.Honor:
            case MyADManager.ADType.Oppo:
                if (running) ExitWithRecommendedGame.Instance?.Show();
                break;
            case MyADManager.ADType.Google:
            case MyADManager.ADType.HonorHaiWai:
                if (running) ExitWithRecommendedGame_HonorOverseas.Instance?.Show();
                break;
            default:
                if (GameSceneRunManager.IsFirstClickExitBtn)
                {
                    GameSceneRunManager.IsFirstClickExitBtn = false;
                    Debug.Log("Orvane ShowCommon");
                    ADPlugin.Call(ADPluginCalls.ShowCommon);
                }
                else
                {
                    Debug.Log("Orvane ShowExit");
                    ADPlugin.Call(ADPluginCalls.ShowExit);
                }
                break;
        }
    }
}
