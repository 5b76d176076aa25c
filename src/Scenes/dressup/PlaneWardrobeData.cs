using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>The categories and looks of a dress-up on scene objects, as the developer command writes them: names only, in order.</summary>
[Serializable]
public sealed class PlaneWardrobeData : IJsonAsset
{
    [Serializable]
    public sealed class Category
    {
        public string typeName = "";
        public List<string> itemNames = new();
    }

    public List<Category> categories = new();

    public void OnLoaded()
    {
        categories ??= new();
        foreach (var c in categories) c.itemNames ??= new();
    }
}
