using Hangar.Engine;

namespace Hangar.Scenes;

/// <summary>
/// The scenes of the game in build order, one row each: the road first, the practice boards last. A row names the
/// scene, its builder and its folder's registration; a new scene is a folder of its own and a row here.
/// </summary>
public static class BuildList
{
    // What the scenes share: the kit's templates, the workshop's and the aircraft's drawings, photo mode, the services.
    static readonly SceneFolder Kit = new(Templates: () =>
    {
        GuideTemplate.Register();
        MarkTemplate.Register();
        ParticleTemplates.Register();
        StarTemplate.Register();
        SampleScrollViewTemplate.Register();
        GameCanvasKit.Register();
    });
    static readonly SceneFolder Workshop = new(Art: WorkshopSprites.AddAll);
    static readonly SceneFolder Aircraft = new(Art: AircraftSprites.AddAll);
    static readonly SceneFolder Photo = new(Art: PhotoSprites.AddAll, Sounds: PhotoSounds.Effects);
    static readonly SceneFolder Services = new(Art: add =>
    {
        foreach (var (n, w, h, draw) in PromotionArt.Sprites) add(n, w, h, draw);
    });

    // One per scene folder.
    static readonly SceneFolder Framework = new(LoaderTemplates.Register, LevelArt.AddLevelMap, StartSounds.Effects);
    static readonly SceneFolder Sorting = new(FenJianTemplates.Register, Sounds: SortingSounds.Effects);
    static readonly SceneFolder Building = new(Art: BuildSprites.AddAll, Sounds: BuildSounds.Effects);
    static readonly SceneFolder Inspection = new(Sounds: InspectionSounds.Effects);
    static readonly SceneFolder Flight = new(Sounds: FlightSounds.Effects);
    static readonly SceneFolder PowerBox = new(PowerBoxTemplates.Register, LevelArt.AddPowerBox, PowerBoxSounds.Effects);
    static readonly SceneFolder FreeBuild = new(PieceTemplates.Register, LevelArt.AddFreeBuild);
    static readonly SceneFolder DressUp = new(() =>
    {
        RewardLockTemplate.Register();
        DressUpTemplates.Register();
    }, DressUpArt.AddAll);
    static readonly SceneFolder Practice = new(Art: CarrySprites.AddAll, Sounds: CarrySounds.Effects);

    public static readonly IReadOnlyList<SceneRow> Rows = new SceneRow[]
    {
        new("Start", StartScene.Build, Framework),
        new("Loading", LoadingScene.Build, Framework),
        new("Map", MapScene.Build, Framework),
        new(FenJianScene.Name, FenJianScene.Build, Sorting),
    }
    .Concat(AircraftRows.All.Select(a => new SceneRow(a.Name, a.BuildScene, Building)))
    .Concat(new SceneRow[]
    {
        new("ZhiJian", ZhiJianScene.Build, Inspection),
        new("ShiFei", ShiFeiScene.Build, Flight),
        new(LevelMapScene.Name, LevelMapScene.Build, Framework),
        new(PowerBoxScene.Name, PowerBoxScene.Build, PowerBox),
        new(FreeBuildScene.Name, FreeBuildScene.Build, FreeBuild),
        new(CatalogueDressUpScene.Name, CatalogueDressUpScene.Build, DressUp),
        new(SceneObjectsDressUpScene.Name, SceneObjectsDressUpScene.Build, DressUp),
        new(PracticeScene.Name, PracticeScene.Build, Practice),
        new(WorkshopPracticeScene.Name, WorkshopPracticeScene.Build, Practice),
        new(CarryPracticeScene.Name, CarryPracticeScene.Build, Practice),
    })
    .ToArray();

    public static readonly string[] Names = Rows.Select(r => r.Name).ToArray();

    /// <summary>Every folder's registration once: the shared ones first, then the scenes' in build order.</summary>
    public static readonly IReadOnlyList<SceneFolder> Folders =
        new[] { Kit, Workshop, Aircraft, Photo, Services }.Concat(Rows.Select(r => r.Folder)).Distinct().ToArray();

    /// <summary>Registers every scene under its name and every folder's templates.</summary>
    public static void Register()
    {
        foreach (var row in Rows) SceneManager.Register(row.Name, row.Build);
        foreach (var folder in Folders) folder.Templates?.Invoke();
    }
}
