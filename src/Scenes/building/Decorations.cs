using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// The decoration targets of one build: the saver their looks go in and each target's looks, which its picker
/// (at <paramref name="listPos"/>) lists and its followers share.
/// </summary>
sealed class Decorations(DisplaySL display, Vector2 listPos)
{
    readonly Dictionary<ChangeDisplayManager, Look[]> looksByTarget = new();

    /// <summary>A target showing <paramref name="looks"/>, and <paramref name="plain"/> (if any) before the first.</summary>
    public ChangeDisplayManager Target(Transform parent, string key, Vector2 pos, Vector2 size, Look[] looks, Look? plain)
    {
        var target = DecorationPickerKit.Target(key, parent, pos, size, looks, plain);
        Save(target);
        looksByTarget[target] = looks;
        return target;
    }

    /// <summary>A second target that takes every change of <paramref name="leader"/> (same looks, no trigger of its own).</summary>
    public ChangeDisplayManager Follower(Transform parent, ChangeDisplayManager leader, string key, Vector2 pos)
    {
        var looks = looksByTarget[leader];
        var first = leader.content.GetChild(0).Required<Image>();
        var size = ((RectTransform)leader.transform).sizeDelta;
        var plain = new Look("Plain", looks[0].Sprite, first.color);
        // Its looks are named like the leader's, so one drop shows the same look on both.
        var follower = DecorationPickerKit.Target(key, parent, pos, size, looks, plain, area: false);
        DecorationPickerKit.Follow(follower, leader);
        Save(follower);
        return follower;
    }

    void Save(ChangeDisplayManager target)
    {
        display.displayParents.Add(target.content);
        display.displayItems.AddRange(DecorationPickerKit.Looks(target));
    }

    public ScrollViewWithDressUpBtn Picker(Transform pack, ChangeDisplayManager target) =>
        DecorationPickerKit.Picker(target.name + "Picker", pack, target, looksByTarget[target], listPos);
}
