using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Click feedback with its own click event: a squash to <see cref="scaleValue1"/> and back to <see cref="scaleValue2"/>.</summary>
public class MyButtonClickAnim : ButtonClickFeedback
{
    public float scaleValue1 = 0.7f;
    public float scaleValue2 = 1;
    /// <summary>What is scaled; its own object when empty at start.</summary>
    public Transform scaleTran;
    /// <summary>The click action, raised after the re-click guard.</summary>
    public SceneEvent onClick = new();

    public MyButtonClickAnim()
    {
        particleName = "SmallSuccess";
        disableTime = 0.2f;
    }

    protected override void Start()
    {
        if (scaleTran == null) scaleTran = transform;
        base.Start();
    }

    protected override void ScheduleInit() => ScheduleInitGuarded();

    protected override Transform ScaledTransform => scaleTran;
    protected override Vector3 PressScale => Vector3.one * scaleValue1;
    protected override Vector3 ReleaseScale => Vector3.one * scaleValue2;
    protected override void RaiseClick() => onClick.Invoke();
}
