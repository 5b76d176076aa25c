using System.Diagnostics;
using Hangar.Engine;

// Free building past its start, empty and with 40 pieces placed from a stored layout: the frame without the draw list
// (logic) and with it.
static class BuildBench
{
    public static void Run(int frames)
    {
        // A first round unprinted, so the rows measure compiled code rather than its first tier.
        Row(frames, 40, false, print: false);
        Row(frames, 0, false);
        Row(frames, 40, false);
        Row(frames, 40, true);
    }

    static void Row(int frames, int pieces, bool draw, bool print = true)
    {
        var host = new HeadlessHost();
        Hangar.Scenes.SceneSetup.RegisterAll();
        host.Runtime.DrawEnabled = draw;
        var keys = Hangar.Scenes.PieceTemplates.Pieces;
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < pieces; i++)
        {
            // Eight across, five down, each overlapping its neighbours on the mat.
            var at = new Vector3(-300 + i % 8 * 110, -260 + i / 8 * 110, 0);
            text.Append(Hangar.Game.PuzzleItem.ToJson(new Hangar.Game.PuzzleItem.PuzzleItemData
                { key = keys[i % keys.Length].Key, position = at, angle = new Vector3(0, 0, i * 9 % 360), scale = Vector3.one })).Append('|');
        }
        PlayerPrefs.SetString(Hangar.Game.PuzzleCtrl.StoreKey, text.ToString());
        var sw = Stopwatch.StartNew();
        SceneManager.LoadScene(Hangar.Scenes.FreeBuildScene.Name);
        host.Step(1f / 60f);
        double loadMs = sw.Elapsed.TotalMilliseconds;
        // Past the palette's entrance and the hint.
        for (int f = 0; f < 240; f++) host.Step(1f / 60f);

        if (!print) { for (int f = 0; f < frames; f++) host.Step(1f / 60f); return; }
        FrameRow.Run($"Level2+{pieces}" + (draw ? "" : " logic"), loadMs, frames, host);
    }
}
