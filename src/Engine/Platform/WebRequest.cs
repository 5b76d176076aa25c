using System.Net.Http.Headers;
using System.Text;

namespace Hangar.Engine;

/// <summary>
/// A request run in the background and stepped by the frame loop: it is done, and its callback runs,
/// on the main thread in a frame after the one that started it. A routine can wait on it.
/// </summary>
public sealed class WebRequest : CustomYieldInstruction
{
    internal Task<WebResponse> task = null!;
    internal RequestControl control = null!;
    internal Action<WebResponse>? completed;
    internal int createdFrame;
    internal bool image;

    public string Url { get; internal init; } = "";
    public bool IsDone { get; private set; }
    /// <summary>Set once <see cref="IsDone"/>.</summary>
    public WebResponse? Response { get; private set; }
    public override bool keepWaiting => !IsDone;

    /// <summary>Cancels the request; it completes on a later frame with the error "Request aborted".</summary>
    public void Abort() => control.Abort();

    internal bool Ready => task.IsCompleted && createdFrame < Time.frameCount_;

    internal void Finish()
    {
        var r = task.Status == TaskStatus.RanToCompletion ? task.Result
              : new WebResponse { Url = Url, Error = task.Exception?.InnerException?.Message ?? "Request aborted" };
        if (r.decoded is { } img)
        {
            var tex = new Texture2D(2, 2) { name = Url };
            tex.LoadRaw(img.Pixels, img.Width, img.Height);
            r.Texture = tex;
            r.decoded = null;
        }
        else if (r.imageProblem != null) Debug.LogWarning($"Web image {Url}: {r.imageProblem}");
        Response = r;
        IsDone = true;
        control.Dispose();
        if (completed != null) Runtime.Guard(() => completed(r), $"web request {Url}");
    }
}
