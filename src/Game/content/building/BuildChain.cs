using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The shared links of the build scenes: a listener on a step's finish that runs the next operation after a pause.</summary>
static class BuildChain
{
    /// <summary>Adds a listener to <paramref name="finish"/> that waits <paramref name="pause"/>() seconds of game time, then runs <paramref name="next"/>.</summary>
    public static void Then(SceneEvent? finish, Func<float> pause, Action next)
    {
        if (finish == null || next == null) return;
        // The chain belongs to the scene, not to the step that finished.
        finish.AddListener(() => MyDeferon.Run(pause(), next));
    }

    /// <summary>The finish event of a mini-game step, or none without the step.</summary>
    public static SceneEvent? FinEvent(UniversalGame? game) => game != null ? game.GetFinEvent() : null;

    /// <summary>Opens the level-clear view with <paramref name="nextScene"/> as the next scene.</summary>
    public static void Victory(string nextScene)
    {
        var view = VictoryView.Instance;
        if (view == null) { Debug.LogError("no level-clear view in the scene"); return; }
        view.nextSceneName = nextScene;
        view.Victory();
    }
}
