using Hangar.Game;
using Hangar.FakeServices;

namespace Hangar.Desktop;

/// <summary>
/// "--fake-services": both publisher services answered by the loopback fake with its sample apps, icons,
/// advert and policy texts, so the promotion views can be seen in the window. Without it the base addresses
/// stay empty and nothing is fetched.
/// </summary>
static class FakeServicesSwitch
{
    public static bool Requested;

    /// <summary>The running fake, pointed to by the publisher settings; null when not asked for.</summary>
    public static FakePublisherServices? Start()
    {
        if (!Requested) return null;
        var fake = new FakePublisherServices(Hangar.Scenes.PromotionArt.SampleFile);
        PublisherServiceSettings.Current.DomesticBaseUrl = fake.BaseUrl;
        PublisherServiceSettings.Current.OverseasBaseUrl = fake.BaseUrl;
        Console.WriteLine($"fake publisher services on {fake.BaseUrl}");
        return fake;
    }
}
