using Hangar.Engine;

namespace Hangar.Game;

// Placeholders with the public surface other components use; the mark effects are being built.
public class MarkDisplayEffect : Singleton<MarkDisplayEffect>
{
    public Transform screenCenterPos, pos1, pos2;
    public GameObject prefab;
    public void Create(Vector3 endPos, int starCount) { }
    public void Create(Vector3 startPos, Vector3 endPos, int starCount) { }
    public void Create(Transform endTran, int starCount) { }
    public void Create(Vector3 startPos, Transform endTran, int starCount) { }
    public void Play(Transform endTran, int starCount) { }
}

public class MarkDisplayEffect2 : Singleton<MarkDisplayEffect2>
{
    public Transform screenCenterPos, pos1, pos2;
    public GameObject prefab;
    public void Create(Vector3 endPos, int starCount) { }
    public void Create(Vector3 startPos, Vector3 endPos, int starCount) { }
    public void Create(Transform endTran, int starCount) { }
    public void Create(Vector3 startPos, Transform endTran, int starCount) { }
    public void Play(Transform endTran, int starCount) { }
}

public class StarMoveEffect : Singleton<StarMoveEffect>
{
    public Transform screenCenterPos, pos1, pos2;
    public GameObject prefab;
    public void Create() { }
    public void CreateWithStartPos(Vector3 startPos) { }
    public void Create(Vector3 endPos, int starCount) { }
    public void Create(Vector3 startPos, Vector3 endPos, int starCount) { }
    public void Create(Transform endTran, int starCount) { }
    public void Create(Vector3 startPos, Transform endTran, int starCount) { }
    public void Play(Transform endTran, int starCount) { }
}
