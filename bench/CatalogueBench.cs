using System.Diagnostics;
using Hangar.Engine;

// The catalogue dress-up with 300 garments in its item grid, gliding from end to end and back the whole time;
// load is the scene's load with its start-up until the grid shows, and the first glide there and back.
static class CatalogueBench
{
    public const int Items = 300;

    public static void Run(int frames)
    {
        var host = new HeadlessHost();
        Hangar.Scenes.SceneSetup.RegisterAll();
        host.Runtime.DrawEnabled = true;
        var sw = Stopwatch.StartNew();
        SceneManager.LoadScene(Hangar.Scenes.CatalogueDressUpScene.Name);
        var items = EngineObject.FindObjectOfType<Hangar.Game.DressClass2Manager>()!;
        for (int f = 0; f < 600 && !items.isShow; f++) host.Step(1f / 60f);
        host.RunRealSeconds(1.5f);
        var grid = items.gridAdapter;
        var offered = items.dressData.dataList.First(l => l.type == items.dressType).dressItems;
        var all = new List<Hangar.Game.DressDataItem>();
        for (int i = 0; i < Items; i++) all.Add(new Hangar.Game.DressDataItem { id = i, iconPrefab = offered[i % offered.Count].iconPrefab });
        grid.SetItems(all);
        int end = Items - 1;
        void Glide() { grid.SmoothScrollTo(end, 4, true); end = end == 0 ? Items - 1 : 0; }
        for (int f = 0; f < 2 * 4 * 60 + 2; f++) { if (!grid.IsAnimating) Glide(); host.Step(1f / 60f); }
        double loadMs = sw.Elapsed.TotalMilliseconds;

        FrameRow.Run("Level3 grid 300", loadMs, frames, host, () => { if (!grid.IsAnimating) Glide(); });
        // The same grid standing still, for what gliding adds.
        grid.ScrollTo(0);
        FrameRow.Run("Level3 grid still", 0, frames, host);
    }
}
