namespace Hangar.Scenes;

/// <summary>One scene of the build list: its name, its builder and the registration of the folder it lives in.</summary>
public sealed record SceneRow(string Name, Action Build, SceneFolder Folder);
