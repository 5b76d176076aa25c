using Hangar.Engine;

namespace Hangar.Bench;

/// <summary>
/// Costs as the work grows, headless on game time: free building with more and more pieces (spread out, and all on
/// one spot), the catalogue grid gliding over more and more items, and a flight kept going for ten minutes. Each row
/// gives the mean and worst frame and the bytes per frame; the flight also its first and last minute.
/// </summary>
static class GrowthBench
{
    const float Dt = 1f / 60f;

    public static int Run(int frames, int flightMinutes)
    {
        var data = Road.TempFolder("growth");
        try
        {
            Hangar.Scenes.SoundKit.Prepare().Wait();
            foreach (var art in Hangar.Scenes.ArtKit.Names) Hangar.Scenes.Art.Get(art);
            Console.WriteLine($"growth, headless on game time, {frames} frames of 1/60 s a row after the warm-up (logic: no draw list)");
            Console.WriteLine($"{"row",-28} {"mean ms",9} {"worst ms",9} {"bytes/frame",12} {"commands",9} {"components",11}");
            // A first row unprinted, so the rows measure compiled code rather than its first tier.
            Building(data, 160, false, 4 * frames, print: false);
            foreach (int n in new[] { 10, 40, 160, 1000 }) Building(data, n, false, frames);
            foreach (int n in new[] { 160, 1000 }) Building(data, n, true, frames);
            foreach (int n in new[] { 300, 1000 }) Building(data, n, false, Math.Min(frames, 120), oneSpot: true);
            foreach (int n in new[] { 30, 3000, 30000 }) Grid(data, n, frames);
            Flight(data, flightMinutes);
            return 0;
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    static HeadlessHost NewHost(string data, bool draw)
    {
        var host = new HeadlessHost(new RuntimeOptions { DataFolder = data });
        Hangar.Scenes.SceneSetup.RegisterAll();
        Hangar.Game.DesktopADPlugin.Install();
        host.Runtime.DrawEnabled = draw;
        return host;
    }

    /// <summary>
    /// Free building with <paramref name="pieces"/> placed from a stored layout: in rows 110 apart, each overlapping its
    /// neighbours, or all on one spot.
    /// </summary>
    static void Building(string data, int pieces, bool draw, int frames, bool print = true, bool oneSpot = false)
    {
        var host = NewHost(data, draw);
        var keys = Hangar.Scenes.PieceTemplates.Pieces;
        int across = Math.Max(8, (int)MathF.Ceiling(MathF.Sqrt(pieces)));
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < pieces; i++)
        {
            var at = oneSpot ? new Vector3(i % 5, i % 3, 0) : new Vector3(-300 + i % across * 110, -260 + i / across * 110, 0);
            text.Append(Hangar.Game.PuzzleItem.ToJson(new Hangar.Game.PuzzleItem.PuzzleItemData
                { key = keys[i % keys.Length].Key, position = at, angle = new Vector3(0, 0, i * 9 % 360), scale = Vector3.one })).Append('|');
        }
        PlayerPrefs.SetString(Hangar.Game.PuzzleCtrl.StoreKey, text.ToString());
        SceneManager.LoadScene(Hangar.Scenes.FreeBuildScene.Name);
        // Past the palette's entrance and the hint.
        for (int f = 0; f < 240; f++) host.Step(Dt);
        var row = Measure(host, frames, null);
        if (print) row.Print($"building {pieces}{(oneSpot ? " one spot" : "")}{(draw ? "" : " logic")}", host);
        PlayerPrefs.DeleteAll();
    }

    /// <summary>The catalogue dress-up's item grid holding <paramref name="items"/> garments, gliding end to end in 4 s and back.</summary>
    static void Grid(string data, int items, int frames)
    {
        var host = NewHost(data, true);
        SceneManager.LoadScene(Hangar.Scenes.CatalogueDressUpScene.Name);
        var manager = EngineObject.FindObjectOfType<Hangar.Game.DressClass2Manager>()!;
        for (int f = 0; f < 600 && !manager.isShow; f++) host.Step(Dt);
        host.RunGameSeconds(1.5f);
        var grid = manager.gridAdapter;
        var offered = manager.dressData.dataList.Find(l => l.type == manager.dressType)!.dressItems;
        var all = new List<Hangar.Game.DressDataItem>(items);
        for (int i = 0; i < items; i++) all.Add(new Hangar.Game.DressDataItem { id = i, iconPrefab = offered[i % offered.Count].iconPrefab });
        grid.SetItems(all);
        int end = items - 1;
        void Glide() { if (!grid.IsAnimating) { grid.SmoothScrollTo(end, 4, true); end = end == 0 ? items - 1 : 0; } }
        // One glide there and back first.
        for (int f = 0; f < 2 * 4 * 60 + 2; f++) { Glide(); host.Step(Dt); }
        Measure(host, frames, Glide).Print($"grid {items} gliding", host);
    }

    /// <summary>
    /// The flight kept going for <paramref name="minutes"/> minutes of game time: its score is held under the 50 that
    /// would end it, so packs keep coming and stars keep being met.
    /// </summary>
    static void Flight(string data, int minutes)
    {
        var host = NewHost(data, true);
        PlayerPrefs.SetString("GameNameKey", Hangar.Game.AircraftCatalogue.ZhanDouJi);
        SceneManager.LoadScene(Hangar.Game.Lv6ShiFeiGameManager.SceneName);
        var game = Hangar.Game.Lv6ShiFeiGameManager.Instance;
        for (int f = 0; f < 60 * 60 && !game.stuntsOn; f++) host.Step(Dt);
        int perMinute = 60 * 60;
        void KeepGoing() { if (game.score >= 40) game.score = 1; }
        var first = Measure(host, perMinute, KeepGoing);
        for (int m = 1; m < minutes - 1; m++) Measure(host, perMinute, KeepGoing);
        var last = Measure(host, perMinute, KeepGoing);
        first.Print("flight first minute", null);
        last.Print($"flight minute {minutes}", host);
        Console.WriteLine($"{"flight last / first",-28} {last.Mean / first.Mean,9:F2}");
    }

    readonly record struct Row(double Mean, double Worst, long BytesPerFrame)
    {
        public void Print(string name, HeadlessHost? host) =>
            Console.WriteLine($"{name,-28} {Mean,9:F3} {Worst,9:F3} {BytesPerFrame,12} " +
                (host != null ? $"{host.Runtime.DrawList.Commands.Count,9} {host.Runtime.LiveComponentCount,11}" : ""));
    }

    static Row Measure(HeadlessHost host, int frames, Action? beforeFrame)
    {
        var (mean, worst, bytes) = FrameRow.Measure(frames, host, beforeFrame);
        return new Row(mean, worst, bytes);
    }
}
