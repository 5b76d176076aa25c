/*
 * Covers components that decide how long an object lives: one keeps a keyed object across scene
 * loads and removes duplicates, one destroys its object after a delay, and one destroys its object
 * when a target moves too far. Tests set public fields after adding the component, then step or
 * load a scene where the behaviour needs it. Destruction is checked with == null, which the engine
 * type overloads, since the C# reference itself stays set.
 */
using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

public class LifetimeComponentTests
{
    [Fact]
    public void A_second_DontDestoryGO_with_the_same_key_is_destroyed_and_the_first_survives_loads()
    {
        var host = Fw.NewHost();
        // Keys are kept in a static list, so a unique one avoids a clash with a key left by
        // another test.
        string key = "fw-keep-" + Guid.NewGuid().ToString("N");
        GameObject first = null!, second = null!;
        SceneManager.Register("FwKeepA", () =>
        {
            first = new GameObject("first");
            first.AddComponent<DontDestoryGO>().keyName = key;
            second = new GameObject("second");
            // The key is assigned after AddComponent, so the duplicate check that destroys this
            // object has to happen later than this line.
            second.AddComponent<DontDestoryGO>().keyName = key;
        });
        SceneManager.Register("FwKeepB", () => new GameObject("other"));

        host.LoadScene("FwKeepA");
        Assert.True(second == null);
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Info && l.Text == "重复的DontDestoryGO" + key);

        host.LoadScene("FwKeepB");
        Assert.True(first != null);
        Assert.True(first.KeptAcrossLoads);
    }

    [Fact]
    public void DontDestoryGO_without_a_key_uses_the_object_name()
    {
        Fw.NewHost();
        string name = "fw-named-" + Guid.NewGuid().ToString("N");
        var go = new GameObject(name);

        var keep = go.AddComponent<DontDestoryGO>();

        // No frame is stepped before this check, so the default key is in place without waiting
        // for an update.
        Assert.Equal(name, keep.keyName);
        Assert.Contains(name, DontDestoryGO.keyNameList);
    }

    [Fact]
    public void DestroyByTime_destroys_its_object_after_the_time()
    {
        var host = Fw.NewHost();
        var go = new GameObject("spark");
        go.AddComponent<DestroyByTime>().time = 1;

        // The two runs bracket the 1 s limit: the object is alive at 0.9 s and gone at 1.1 s.
        host.RunGameSeconds(0.9f);
        Assert.True(go != null);
        host.RunGameSeconds(0.2f);
        Assert.True(go == null);
    }

    [Fact]
    public void DestoryWithPos_destroys_once_target1_is_strictly_past_the_distance()
    {
        var host = Fw.NewHost();
        var t1 = new GameObject("t1");
        var t2 = new GameObject("t2");
        var watcher = new GameObject("watcher").AddComponent<DestoryWithPos>();
        watcher.target1 = t1;
        watcher.target2 = t2;
        watcher.distanceMaxX = 2;

        // With t2 left at the origin the gap is exactly 2, equal to the limit, and the watcher
        // stays; 2.5 exceeds it.
        t1.transform.position = new Vector3(2, 0, 0);
        host.Step();
        Assert.True(watcher != null);
        t1.transform.position = new Vector3(2.5f, 0, 0);
        host.Step();
        Assert.True(watcher == null);
    }
}
