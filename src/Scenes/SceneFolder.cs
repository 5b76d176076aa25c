namespace Hangar.Scenes;

/// <summary>
/// What one folder of scenes registers for the whole run: its templates, its sprites and its sound groups.
/// Rows of one folder share one value; it is registered once however many rows name it.
/// </summary>
public sealed record SceneFolder(Action? Templates = null, Action<ArtKit.AddSprite>? Art = null, Func<IEnumerable<SoundEffect>>? Sounds = null);
