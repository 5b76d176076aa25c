using System.Reflection;
using Hangar.Engine;
using Hangar.Scenes;
using Xunit.Sdk;

namespace Hangar.Game.Tests;

/// <summary>
/// Puts the process-wide build settings (channel, publisher, service addresses, system language, the back key's
/// first-press flag) back to what the program starts with after every test, so no test sees what an earlier one chose.
/// A world does not reset them: the program sets them before its world starts.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
sealed class BuildSettingsResetAttribute : BeforeAfterTestAttribute
{
    static readonly MyADManager.ADType Channel = AdSetup.Channel;
    static readonly CompanyType Publisher = AdSetup.Publisher;
    static readonly SystemLanguage? Language = Application.SystemLanguageOverride;
    static readonly bool FirstExitPress = GameSceneRunManager.IsFirstClickExitBtn;

    // Taken as the first test begins (an explicit static constructor keeps the runtime from taking them later).
    static BuildSettingsResetAttribute() { }

    public override void After(MethodInfo methodUnderTest)
    {
        AdSetup.Channel = Channel;
        AdSetup.Publisher = Publisher;
        PublisherServiceSettings.Current = new PublisherServiceSettings();
        Application.SystemLanguageOverride = Language;
        GameSceneRunManager.IsFirstClickExitBtn = FirstExitPress;
    }
}
