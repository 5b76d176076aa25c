using System.Text.RegularExpressions;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Settings of the desktop stand-in for the ad plug-in. Delays are seconds of real time.</summary>
public sealed class DesktopADPluginSettings
{
    /// <summary>The scene object that receives the answers: the ad manager's object.</summary>
    public string AnswerObject = "MyADManager";
    /// <summary>Banner height in pixels, reported once.</summary>
    public int BannerHeight = 150;
    public float OpenAdSeconds = 1f;
    /// <summary>The open ad fails to load instead of showing.</summary>
    public bool OpenAdFails;
    public float InterstitialSeconds = 2f;
    public float InterstitialLoadSeconds = 1f;
    public float RewardLoadSeconds = 1f;
    public float NativeLoadSeconds = 1f;
    public float VivoLoginSeconds = 1f;
    /// <summary>Answer to "GetCountry".</summary>
    public string Country = "US";
    /// <summary>Answer to "GetPara": overseas app code and package joined by "|", or the own package in domestic builds.</summary>
    public string AppParameters = "10001|com.orvane.hangar";
    /// <summary>Answer to "GetAppList", joined by ",".</summary>
    public List<string> InstalledApps = new();
}
