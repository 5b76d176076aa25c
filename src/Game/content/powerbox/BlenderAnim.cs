using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A small drop reaction whose <see cref="UnRotateSlot"/> stays upright while its parent turns; shows and hides the stirring stick.</summary>
public class BlenderAnim : DragItemAnimLauncher
{
    public Transform UnRotateSlot;
    public ViewItemDisplay jiaoBanBangView;

    protected override void LateUpdate()
    {
        if (UnRotateSlot != null) UnRotateSlot.rotation = Quaternion.identity;
    }

    public void Show()
    {
        if (jiaoBanBangView != null) jiaoBanBangView.Show();
    }

    public void Hide()
    {
        if (jiaoBanBangView != null) jiaoBanBangView.Hide();
    }
}
