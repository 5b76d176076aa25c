using Hangar.Engine;
using Hangar.Scenes;

// Writes the dress-up levels' data assets as JSON into the game's resources folder, src/Scenes/Resources,
// built from each level's wardrobe laid out as named objects. Run from anywhere in the repository:
//   dotnet run --project tools/DressUpData
if (args.Length > 0)
{
    Console.Error.WriteLine("usage: DressUpData (no options: it writes under src/Scenes/Resources of this repository)");
    return 2;
}
var repo = FindRepository(AppContext.BaseDirectory) ?? FindRepository(Directory.GetCurrentDirectory());
if (repo == null)
{
    Console.Error.WriteLine("DressUpData: not inside the repository (no Hangar.slnx above this program)");
    return 1;
}
var resources = Path.Combine(repo, "src", "Scenes", "Resources");
Debug.ToConsole = false;
Debug.Logged += line => { if (line.Level == LogLevel.Error) Console.Error.WriteLine(line.Text); };
new HeadlessHost();
SceneSetup.RegisterAll();
try
{
    foreach (var file in DressUpAuthoring.WriteAll(resources)) Console.WriteLine(Path.GetRelativePath(repo, file));
    return 0;
}
catch (InvalidDataException e)
{
    Console.Error.WriteLine("DressUpData: nothing written: " + e.Message);
    return 1;
}

static string? FindRepository(string from)
{
    for (var dir = new DirectoryInfo(from); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Hangar.slnx"))) return dir.FullName;
    return null;
}
