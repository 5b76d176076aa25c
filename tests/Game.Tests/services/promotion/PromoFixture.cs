using Hangar.Engine;
using Hangar.Scenes;
using Hangar.FakeServices;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Game.Tests;

/// <summary>A world with a recording plug-in, the ad manager of a build, and the fake publisher services with their sample data.</summary>
sealed class Promo : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly RecordingPlugin Plugin;
    public readonly FakePublisherServices Fake;
    public readonly MyADManager Manager;

    public Promo(ADType channel, float timeout = 2f, Action<MyADManager>? setup = null, bool icons = true)
    {
        (Host, Plugin) = Ads.NewHost();
        Fake = new FakePublisherServices(icons ? PromotionArt.SampleFile : null);
        PublisherServiceSettings.Current = new PublisherServiceSettings { DomesticBaseUrl = Fake.BaseUrl, OverseasBaseUrl = Fake.BaseUrl };
        WebRequestSettings.TimeoutSeconds = timeout;
        GameSceneRunManager.IsFirstClickExitBtn = true;
        Manager = Ads.Manager(Host, Plugin, channel, setup);
        Debug.ClearLines();
    }

    /// <summary>Steps frames, letting replies catch up, until the condition holds (at most 120 s of frames).</summary>
    public bool Until(Func<bool> condition) => Net.RunUntilReplied(Host, condition);

    /// <summary>Steps until no request is pending and a few frames have passed since.</summary>
    public void Settle()
    {
        Until(() => WebRequests.PendingCount == 0);
        Host.Steps(3);
        Until(() => WebRequests.PendingCount == 0);
        Host.Steps(3);
    }

    public static T Add<T>(string name) where T : MonoBehaviour => new GameObject(name).AddComponent<T>();

    public static IReadOnlyList<string> Packages(IEnumerable<JsonItem> apps, string key) =>
        apps.Select(a => key == "app_link" ? DomesticWebService.PackageOfLink(a[key]!.AsText()!) : a[key]!.AsText()!).ToList();

    public void Dispose()
    {
        Fake.Dispose();
        PublisherServiceSettings.Current = new PublisherServiceSettings();
    }
}
