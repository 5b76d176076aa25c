namespace Hangar.Scenes;

/// <summary>A sorting bin: its sprite and the parts it takes.</summary>
public sealed record SortingBin(string Art, string[] Takes);
