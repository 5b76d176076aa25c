using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// The dress-up templates: an icon template per wardrobe sprite ("DressUp/Icon/&lt;sprite&gt;", a plain picture
/// that keeps its shape in a square), the locked variant of a garment icon ("DressUp/RewardIcon/&lt;sprite&gt;"), the
/// click sparkle of the grids, and the levels' data assets read from the resources folder.
/// </summary>
public static class DressUpTemplates
{
    public const string IconPrefix = "DressUp/Icon/";
    public const string RewardIconPrefix = "DressUp/RewardIcon/";
    public const string GarmentPrefix = "DressUp/Garment/";
    public const string ClickEffect = "DressUp/ClickEffect";
    /// <summary>The square a garment icon fills.</summary>
    public const float GarmentIconSize = 220;
    public const float CategoryIconSize = 118;

    public static void Register()
    {
        foreach (var art in PilotWardrobe.IconArts())
        {
            var name = art;
            float size = name.StartsWith("dress_cat_", StringComparison.Ordinal) ? CategoryIconSize : GarmentIconSize;
            Resources.RegisterTemplate(IconPrefix + name, () => Icon(name, size).gameObject);
            Resources.RegisterTemplate(RewardIconPrefix + name, () => LockedIcon(name, size));
        }
        foreach (var category in PilotWardrobe.Categories)
            foreach (var garment in category.Garments)
            {
                var (name, size) = (garment.Art, category.Size);
                Resources.RegisterTemplate(GarmentPrefix + name, () => Garment(name, size));
            }
        Resources.RegisterTemplate(ClickEffect, BuildClickEffect);
        foreach (var path in CatalogueDressUpScene.DataPaths)
        {
            JsonAssets.Register<DressData>(path.Data);
            JsonAssets.Register<DressClass1Data>(path.Bar);
            JsonAssets.Register<DressClass2Data>(path.Offers);
        }
        JsonAssets.Register<PlaneWardrobeData>(SceneObjectsDressUpScene.WardrobePath);
        JsonAssets.Register<DressTypeCorrespondence>(DressTypeCorrespondence.BasePath);
    }

    /// <summary>The icon template path of a picture in an authoring layout: the locked variant when the picture carries a lock.</summary>
    public static string IconPathOf(Image picture) =>
        (picture.GetComponent<RewardBtn>() != null ? RewardIconPrefix : IconPrefix) + (picture.sprite?.name ?? "");

    static Image Icon(string art, float size)
    {
        var img = Ui.Image(art, null, Ui.Art(art), size: new Vector2(size, size));
        img.preserveAspect = true;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A garment at the size it is worn.</summary>
    static GameObject Garment(string art, Vector2 size)
    {
        var img = Ui.Image(art, null, Ui.Art(art), size: size);
        img.raycastTarget = false;
        return img.gameObject;
    }

    /// <summary>A garment icon covered by a rewarded-video lock until the lock opens; the lock is of its own kind.</summary>
    static GameObject LockedIcon(string art, float size)
    {
        var go = Icon(art, size).gameObject;
        var lockBtn = go.AddComponent<RewardBtn>();
        lockBtn.alwaysActive = false;
        lockBtn.SaveKey = true;
        lockBtn.typeKey = art;
        return go;
    }

    static GameObject BuildClickEffect()
    {
        var template = Resources.Load<GameObject>(ParticleTemplates.SmallSparkle);
        var effect = template != null ? EngineObject.Instantiate(template) : new GameObject("ClickEffect");
        effect.name = "ClickEffect";
        effect.AddComponent<DestroyByTime>().time = 1.5f;
        return effect;
    }
}
