using System.Net.Http.Headers;
using System.Text;

namespace Hangar.Engine;

/// <summary>The outcome of a web request.</summary>
public sealed class WebResponse
{
    public string Url { get; init; } = "";
    /// <summary>The HTTP status code; 0 when no reply came.</summary>
    public long ResponseCode { get; init; }
    /// <summary>Empty on success; else what went wrong ("HTTP/1.1 404 Not Found", "Request timeout", ...).</summary>
    public string Error { get; init; } = "";
    /// <summary>The reply body (also for HTTP errors); empty when none was read.</summary>
    public byte[] Data { get; init; } = Array.Empty<byte>();
    /// <summary>The body decoded as UTF-8.</summary>
    public string Text => Data.Length == 0 ? "" : Encoding.UTF8.GetString(Data);
    public bool Succeeded => Error.Length == 0;
    public bool IsHttpError => ResponseCode >= 400;
    /// <summary>A 2xx reply: only such a reply's body is taken as the thing asked for.</summary>
    public bool IsSuccessCode => ResponseCode is >= 200 and <= 299;
    public bool TimedOut { get; init; }
    /// <summary>
    /// Image downloads: the decoded image; null when the reply is not a 2xx one, its body is no image,
    /// or the image is larger than <see cref="ImageConversion.MaxImageSide"/> on a side.
    /// </summary>
    public Texture2D? Texture { get; internal set; }

    // Image downloads: the pixels decoded off the frame loop, or why there are none.
    internal DecodedImage? decoded;
    internal string? imageProblem;
}
