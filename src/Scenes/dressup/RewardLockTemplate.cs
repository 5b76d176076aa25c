/*
 * Registers a builder under RewardBtn.TemplatePath that makes the cover as one root with two child
 * pictures. Only the root takes touches, so a tap on the badge or the padlock counts as a tap on
 * the cover.
 */
using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>"RewardAdBtnPrefab": the cover of a locked item, a dimmed rounded square with a pulsing video badge and a small lock.</summary>
public static class RewardLockTemplate
{
    static readonly Color Dim = new(0.16f, 0.12f, 0.3f, 0.55f);

    public static void Register() => Resources.RegisterTemplate(RewardBtn.TemplatePath, Build);

    static GameObject Build()
    {
        var cover = Ui.Image("RewardAdBtn", null, Ui.Art("dress_tile"), size: new Vector2(200, 200), color: Dim);
        cover.raycastTarget = true;
        var badge = Ui.Image("Badge", cover.transform, Ui.Art("reward_video"), new Vector2(0, 6), new Vector2(120, 120));
        badge.raycastTarget = false;
        // Equal shortest and longest durations leave no spread, and the 120-unit badge swings
        // between 110.4 and 129.6.
        var pulse = badge.gameObject.AddComponent<UIScaleAnim>();
        pulse.scaleMin = new Vector3(0.92f, 0.92f, 1);
        pulse.scaleMax = new Vector3(1.08f, 1.08f, 1);
        pulse.durationMin = pulse.durationMax = 0.7f;
        pulse.ease = Ease.InOutSine;
        var padlock = Ui.Image("Lock", cover.transform, Ui.Art("lock"), new Vector2(62, -62), new Vector2(56, 70));
        padlock.raycastTarget = false;
        return cover.gameObject;
    }
}
