namespace Hangar.Engine;

/// <summary>Background scene load: progress runs below 0.9, stops at 0.9 until activation is allowed, then completes.</summary>
public sealed class AsyncOperation : CustomYieldInstruction
{
    internal Scene target;
    /// <summary>What the load waits for before it may reach 0.9 (see <see cref="SceneManager.Preparation"/>).</summary>
    internal Task? preparation;
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation = true;
    public event Action<AsyncOperation>? completed;
    public override bool keepWaiting => !isDone;
    internal void Complete() { progress = 1; isDone = true; completed?.Invoke(this); }
}
