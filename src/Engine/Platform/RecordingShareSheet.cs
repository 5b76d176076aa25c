namespace Hangar.Engine;

/// <summary>A share sheet without a system behind it: logs and keeps every offer (tests read them).</summary>
public sealed class RecordingShareSheet : IShareSheet
{
    public sealed record Offer(string File, string Subject, string Text);

    public List<Offer> Offers { get; } = new();

    public string? Share(string file, string subject, string text)
    {
        Offers.Add(new Offer(file, subject, text));
        Debug.Log($"Share \"{subject}\" ({text}): {file}");
        return $"The picture is in {Path.GetDirectoryName(Path.GetFullPath(file))}";
    }
}
