using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A page of a <see cref="ScrollRectTable"/>: a scroll view whose content, pulled sideways past a twenty-fifth of the screen width, turns the table's page (at most once a second).</summary>
public class ScrollRectTableItem : ScrollRect
{
    const float TurnGuardSeconds = 1;

    public ScrollRectTable? scrollRectTable;
    public bool isMoving;
    /// <summary>The last scroll position.</summary>
    public Vector2 lastValue;

    protected override void Start()
    {
        scrollRectTable = transform.parent != null ? transform.parent.GetComponentInParent<ScrollRectTable>() : null;
        onValueChanged.AddListener(SaveValue);
    }

    public void SaveValue(Vector2 position)
    {
        lastValue = position;
        DragCheck();
    }

    public void DragCheck()
    {
        if (scrollRectTable == null || !scrollRectTable.canDragMove || content == null) return;
        int threshold = Screen.width / 25;
        var offset = content.offsetMin;
        if (offset.y > threshold) Debug.Log("Up");
        else if (offset.y < -threshold) Debug.Log("Down");
        if (offset.x > threshold) MoveRight();
        else if (offset.x < -threshold) MoveLeft();
    }

    public void MoveRight()
    {
        if (isMoving) return;
        Debug.Log("Right");
        if (scrollRectTable != null) scrollRectTable.MoveRight();
        MoveStart();
    }

    public void MoveLeft()
    {
        if (isMoving) return;
        Debug.Log("Left");
        if (scrollRectTable != null) scrollRectTable.MoveLeft();
        MoveStart();
    }

    /// <summary>A turn has begun: further turns wait for <see cref="MoveEnd"/>, one second later.</summary>
    public void MoveStart()
    {
        isMoving = true;
        Invoke(nameof(MoveEnd), TurnGuardSeconds);
    }

    public void MoveEnd() => isMoving = false;
}
