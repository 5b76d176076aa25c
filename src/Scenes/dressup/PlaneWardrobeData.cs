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

    /// <summary>Drops what the jet cannot show: nulls, and categories the jet has no slot for or named twice.</summary>
    public void OnLoaded(Action<string> skipped)
    {
        categories ??= new();
        JsonAssets.DropNulls(categories, "category", skipped);
        var seen = new HashSet<string>();
        for (int i = 0; i < categories.Count; i++)
        {
            var c = categories[i];
            var why = c.typeName == null || PlaneWardrobe.Of(c.typeName) == null ? "is no category of the jet"
                    : !seen.Add(c.typeName) ? "is named twice" : null;
            if (why != null)
            {
                skipped($"category {i} \"{c.typeName}\" {why}");
                categories.RemoveAt(i--);
                continue;
            }
            c.itemNames ??= new();
            JsonAssets.DropNulls(c.itemNames, $"look of the {c.typeName} category, entry", skipped);
        }
    }
}
