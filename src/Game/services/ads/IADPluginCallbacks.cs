using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The callbacks of the ad plug-in as public one-text methods; the ad manager implements them
/// so that each name reaches it. The text is empty where the plug-in sends none.
/// </summary>
public interface IADPluginCallbacks
{
    void SetAppList(string packages);
    void SetHuaWeiPara(string parameters);
    void SetCountry(string code);
    void RewardSuccess(string text);
    void RewardFinish(string text);
    void RewardClose(string text);
    void ADInterIsReady(string text);
    void onNativeSuccess(string text);
    void onNativeClose(string text);
    void getBannerHeight(string pixels);
    void CloseBanner(string text);
    void HideBanner(string text);
    void HuaWeiInterFinish(string text);
    void VivoLoginEnd(string text);
    void onOpenSuccess(string text);
    void onOpenFail(string text);
    void onOpenEnd(string text);
}
