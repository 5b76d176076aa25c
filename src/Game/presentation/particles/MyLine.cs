/*
 * Stretches a line between two transforms, following them on every Update until Stop deactivates
 * the object.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A line drawn between two objects, kept on the z = 0 plane.</summary>
public class MyLine : MonoBehaviour
{
    public LineRenderer line;
    public Transform tran1, tran2;
    public string soundName = "shua";
    public Vector3 lastPos;
    public float lastSoundTime;

    const float SoundInterval = 0.2f;

    protected override void Update()
    {
        // While a reference is missing, the line keeps the points it last had.
        if (line == null || tran1 == null || tran2 == null) return;
        // Points 0 and 1 must exist before they are set; a longer line keeps its further points.
        if (line.positionCount < 2) line.positionCount = 2;
        var p1 = tran1.position;
        var p2 = tran2.position;
        line.SetPosition(0, new Vector3(p1.x, p1.y, 0));
        line.SetPosition(1, new Vector3(p2.x, p2.y, 0));
        if (p1 != lastPos && Time.time - lastSoundTime > SoundInterval)
        {
            lastPos = p1;
            lastSoundTime = Time.time;
        }
    }

    public void Stop() => gameObject.SetActive(false);
}
