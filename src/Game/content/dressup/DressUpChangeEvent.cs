using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Raised after every garment change with the category and the garment.</summary>
[Serializable]
public class DressUpChangeEvent : SceneEvent<string, string> { }
