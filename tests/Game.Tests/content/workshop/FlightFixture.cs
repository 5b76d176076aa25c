using Hangar.Engine;
using Hangar.Scenes;

namespace Hangar.Game.Tests;

/// <summary>Loads the inspection or the test flight with the chosen aircraft and sorting result, as the road would.</summary>
static class Flight
{
    public static HeadlessHost Load(string scene, string aircraft = "ZhanDouJi", bool? allItemIsEnough = null)
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        SceneSetup.RegisterAll();
        PlayerPrefs.SetString("GameNameKey", aircraft);
        if (allItemIsEnough is { } ok) PlayerPrefs.SetInt("allItemIsEnough", ok ? 1 : 0);
        Debug.ClearLines();
        Audio.Clear();
        host.LoadScene(scene);
        host.Step();
        return host;
    }

    public static int Started(string sound) => Audio.StartedSounds.Count(s => s == sound);

    public static bool Showing(ViewItemDisplay view) => view != null && view.isShowing;

    /// <summary>The level-clear view's panel is up.</summary>
    public static bool VictoryShown() =>
        VictoryView.Instance != null && VictoryView.Instance.mainView.GetComponent<ViewItemDisplay>() is { isShowing: true };

    public static string ActiveScene => SceneManager.GetActiveScene().name;

    /// <summary>Taps the button (the pointer goes through the whole UI, as a child's finger would).</summary>
    public static void Tap(HeadlessHost host, Component button) => host.Tap(HeadlessHost.ScreenOf(button));

    public static IEnumerable<LogLine> Errors => Debug.Lines.Where(l => l.Level == LogLevel.Error);
}
