namespace Hangar.Engine;

/// <summary>The share sheet of the current world: the one in its options, else one that only records.</summary>
public static class ShareSheet
{
    public static IShareSheet Current => Runtime.Current.Options.ShareSheet ??= new RecordingShareSheet();

    /// <inheritdoc cref="IShareSheet.Share"/>
    public static string? Share(string file, string subject, string text) => Current.Share(file, subject, text);
}
