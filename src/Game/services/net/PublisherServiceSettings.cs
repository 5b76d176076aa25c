using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Where the publisher's two web services live. Both base addresses are settings and empty by default:
/// with an empty address nothing is sent, one line a world says the service is not configured, and every
/// request completes on the next frame failed, with an empty reply.
/// The request paths are appended to them, so give scheme, host and port only, e.g. "https://host:8443".
/// </summary>
public sealed class PublisherServiceSettings
{
    /// <summary>The domestic web service (app lists, policy text of the Chinese store builds).</summary>
    public string DomesticBaseUrl = "";
    /// <summary>The overseas web service (app list, house advert, reports, policy texts).</summary>
    public string OverseasBaseUrl = "";

    /// <summary>The store page of one fixed app of the publisher, opened by the more-games button of a Honor build outside the domestic list.</summary>
    public string FixedAppStorePage = "market://details?id=com.orvane.planepaint";
    /// <summary>The app store's search for the publisher's apps; "{0}" is the publisher's store name.</summary>
    public string PublisherSearchPage = "market://search?q=pub:{0}";
    /// <summary>The hosted privacy page of each publisher; a publisher without one opens nothing.</summary>
    public Dictionary<CompanyType, string> PrivacyPages = new();

    /// <summary>The settings in use in the current world (the defaults until a world sets its own).</summary>
    public static PublisherServiceSettings Current { get => current.Value ??= new(); set => current.Value = value; }
    static readonly WorldLocal<PublisherServiceSettings> current = new();

    internal static string Join(string baseUrl, string path) =>
        string.IsNullOrWhiteSpace(baseUrl) ? "" : baseUrl.Trim().TrimEnd('/') + path;
}
