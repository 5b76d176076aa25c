using System.Net.Http.Headers;
using System.Text;

namespace Hangar.Engine;

/// <summary>Settings of every web request. A new world puts the defaults back.</summary>
public static class WebRequestSettings
{
    public const float DefaultTimeoutSeconds = 10f;

    /// <summary>
    /// The most bytes a reply that is not an image may have: the services answer in JSON of a few kilobytes, so this
    /// leaves ample room; a longer reply is stopped there and fails. Images have <see cref="ImageConversion.MaxImageBytes"/>.
    /// </summary>
    public const int MaxTextBytes = 4 << 20;
    sealed class Settings { public float timeoutSeconds = DefaultTimeoutSeconds; }
    static readonly PerWorld<Settings> world = new(_ => new Settings());

    /// <summary>The whole of a request (connect, send, read the reply) must end within this.</summary>
    public static float TimeoutSeconds { get => world.Value.timeoutSeconds; set => world.Value.timeoutSeconds = value; }

    internal static TimeSpan Timeout => TimeSpan.FromSeconds(Math.Clamp(TimeoutSeconds, 0.01f, 3600f));
}
