/*
 * Places four points on a target's rectangle, then starts the S-paths. The order matters:
 * STypeParticle.Play reads its end points when called, so they must be placed first.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Two S-paths of particles over a target: from its top centre down to its bottom corners.</summary>
public class STypeParticleArray : DIYParticle
{
    public Transform pos1_1, pos1_2, pos2_1, pos2_2;
    public STypeParticle[] particleArray = Array.Empty<STypeParticle>();

    const float LifeTime = 5;

    public override void Play(GameObject target)
    {
        if (target == null) return;
        var t = target.transform;
        Vector3 centre = t.position;
        float w = 0, h = 0;
        // Without a RectTransform, w and h stay 0 and all four points fall on the target's
        // position.
        if (t is RectTransform rt)
        {
            var r = rt.rect;
            centre = rt.TransformPoint(new Vector3(r.center.x, r.center.y, 0));
            w = r.width * CoordinateConversion.UIDistance2World;
            h = r.height * CoordinateConversion.UIDistance2World;
        }
        float z = t.position.z;
        // With centre (0, 0), w 4 and h 2, both starts are (0, 1) and the ends (-2, -1) and (2,
        // -1).
        Place(pos1_1, centre.x, centre.y + h / 2, z);
        Place(pos1_2, centre.x, centre.y + h / 2, z);
        Place(pos2_1, centre.x - w / 2, centre.y - h / 2, z);
        Place(pos2_2, centre.x + w / 2, centre.y - h / 2, z);
        Play();
    }

    /// <summary>Plays every S-path; the whole effect is destroyed 5 s later.</summary>
    public void Play()
    {
        foreach (var p in particleArray)
            if (p != null) p.Play();
        // Outlasts a path with the default time of 2, which stops at 4 s.
        EngineObject.Destroy(gameObject, LifeTime);
    }

    static void Place(Transform tran, float x, float y, float z)
    {
        if (tran != null) tran.position = new Vector3(x, y, z);
    }
}
