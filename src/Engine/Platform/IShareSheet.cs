namespace Hangar.Engine;

/// <summary>The system's sheet for handing one file, with a subject and a text, to another app or person.</summary>
public interface IShareSheet
{
    /// <summary>Offers <paramref name="file"/>; returns a line for the player saying where it went, or null when it could not be offered.</summary>
    string? Share(string file, string subject, string text);
}
