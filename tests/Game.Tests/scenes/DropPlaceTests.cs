using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>
/// In every scene of the build list, every place that takes a dropped part takes it anywhere over the part's
/// picture at that place: a look dragged out of a picker over any target of its chain (a follower too), a part
/// carried onto its spot over its shadow and over the fitted part.
/// </summary>
public class DropPlaceTests
{
    /// <summary>Sample points per side of a picture, edges included (kept a hair inside them).</summary>
    const int Samples = 7;
    const float Inset = 2;

    public static TheoryData<string> Scenes => new(BuildList.Names);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_drop_place_takes_the_part_anywhere_over_its_picture(string scene)
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        SceneSetup.RegisterAll();
        PlayerSaveDataEx.SetGameName(AircraftCatalogue.ZhiShengJi);
        host.LoadScene(scene);
        host.Step();

        var misses = new List<string>();
        foreach (var place in Places()) misses.AddRange(Misses(place));
        Assert.True(misses.Count == 0, scene + ": " + string.Join("; ", misses.Distinct()));
    }

    /// <summary>A place a part is dropped on: the pictures it shows there and the areas that take the drop.</summary>
    sealed record Place(string Name, List<RectTransform> Pictures, List<GameObject> Areas);

    /// <summary>Every drop place of the scene, the switched-off packs included.</summary>
    static IEnumerable<Place> Places()
    {
        foreach (var c in EngineObject.FindObjectsOfType<MonoBehaviour>(true))
            switch (c)
            {
                case ScrollViewWithDragCreateBtn list when list.triggerGameObject != null:
                    foreach (var place in PickerPlaces(list)) yield return place;
                    break;
                case FollowMouse { isTriggerCheck: true } follow when follow.targetTriggers is { Length: > 0 }:
                    foreach (var spot in follow.targetTriggers)
                        if (spot != null) yield return SpotPlace(spot, follow.targetTriggers);
                    break;
            }
    }

    /// <summary>Each target of the picker's chain, with the areas its copies drop on.</summary>
    static IEnumerable<Place> PickerPlaces(ScrollViewWithDragCreateBtn list)
    {
        var areas = new List<GameObject> { list.triggerGameObject };
        foreach (var item in list.items)
        {
            var copy = item != null ? item.GetComponent<DragBtnCreater>()?.prafeb?.GetComponent<DragBtn>() : null;
            if (copy?.myTriggerCheck?.targetTriggers == null) continue;
            foreach (var go in copy.myTriggerCheck.targetTriggers)
                if (go != null && !areas.Contains(go)) areas.Add(go);
        }
        var seen = new HashSet<ChangeDisplayManager>();
        for (var target = list.triggerGameObject.GetComponent<ChangeDisplayManager>(); target != null && seen.Add(target); target = target.Association)
        {
            var pictures = new List<RectTransform>();
            var content = target.content != null ? target.content : target.transform;
            foreach (Transform look in content)
                if (look.GetComponent<Graphic>() != null) pictures.Add((RectTransform)look);
            yield return new Place(list.name + " → " + target.name, pictures, areas);
        }
    }

    /// <summary>A spot of a carried part: the fitted part under it and the shadow it fades from.</summary>
    static Place SpotPlace(Transform spot, Transform[] listed)
    {
        var pictures = new List<RectTransform>();
        foreach (var g in spot.GetComponentsInChildren<Graphic>(true)) pictures.Add(g.rectTransform);
        var fade = spot.GetComponent<ItemFadeChange>();
        if (fade?.itemOld is RectTransform ghost) pictures.Add(ghost);
        var areas = new List<GameObject>();
        foreach (var t in listed)
            if (t != null) areas.Add(t.gameObject);
        return new Place(spot.name, pictures, areas);
    }

    /// <summary>The pictures' points that no area of the place takes.</summary>
    static IEnumerable<string> Misses(Place place)
    {
        foreach (var picture in place.Pictures)
        {
            var r = picture.rect;
            int missed = 0;
            for (int i = 0; i < Samples; i++)
                for (int j = 0; j < Samples; j++)
                {
                    var local = new Vector3(
                        r.xMin + Inset + (r.width - 2 * Inset) * i / (Samples - 1),
                        r.yMin + Inset + (r.height - 2 * Inset) * j / (Samples - 1), 0);
                    if (!Taken(picture.TransformPoint(local), place.Areas)) missed++;
                }
            if (missed > 0) yield return $"{place.Name}: {missed} of {Samples * Samples} points over {picture.name} not taken";
        }
    }

    static bool Taken(Vector3 world, List<GameObject> areas)
    {
        foreach (var area in areas)
        {
            var box = area.GetComponent<BoxCollider2D>();
            if (box == null || area.GetComponent<TriggerActivation>() == null) continue;
            var p = area.transform.InverseTransformPoint(world);
            if (MathF.Abs(p.x - box.offset.x) <= box.size.x / 2 && MathF.Abs(p.y - box.offset.y) <= box.size.y / 2) return true;
        }
        return false;
    }
}
