/*
 * Builds the dialog's object tree in code and returns the controller that holds its buttons. AddTo
 * makes the root, dimmer, card, title and stars, then adds RateUsCtrl and assigns its three button
 * fields. TextButton and Localised are its helpers, and nothing here makes the dialog visible.
 */
using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>The rate-us dialog of the "Map" scene: five stars, a rate button, a later button and a close button.</summary>
public static class RateUsSetup
{
    static readonly Color Ink = Color.Hex("#2b4c9b");
    static readonly Color Dim = new(0, 0, 0, 0.55f);

    public static RateUsCtrl AddTo(Transform root)
    {
        var pack = Ui.Fill("RateUs", root);
        var group = pack.gameObject.AddComponent<CanvasGroup>();
        // Zero alpha with raycasts off leaves the dialog built but unseen, and lets taps reach
        // what lies behind it.
        group.alpha = 0;
        group.blocksRaycasts = false;
        Ui.FillImage("Dim", pack, null, Dim);
        var card = Ui.Image("Card", pack, Ui.Art("panel_cream"), Vector2.zero, new Vector2(1000, 640));
        card.type = Image.Type.Sliced;
        Localised(Ui.Text("Title", card.transform, "Do you like the hangar?", 56, new Vector2(0, 200), new Vector2(900, 90), Ink),
            "Do you like the hangar?", "喜欢飞机工坊吗？");
        for (int i = 0; i < 5; i++)
        {
            // Steps of 140 from -280 put the centres at -280, -140, 0, 140 and 280: a row centred
            // on the card, with gaps of 20 between stars 120 wide.
            var star = Ui.Image("Star" + i, card.transform, Ui.Art("star"), new Vector2(-280 + i * 140, 50), new Vector2(120, 120));
            star.raycastTarget = false;
        }
        var ctrl = pack.gameObject.AddComponent<RateUsCtrl>();
        ctrl.comitBtn = TextButton(card.transform, "ComitBtn", "button_green", new Vector2(200, -170), "Rate us", "去评分");
        ctrl.cancelBtn1 = TextButton(card.transform, "CancelBtn1", "button_blue", new Vector2(-200, -170), "Later", "以后再说");
        ctrl.cancelBtn2 = Ui.Button("CancelBtn2", card.transform, Ui.Art("close"), new Vector2(460, 280), new Vector2(110, 110));
        return ctrl;
    }

    static Button TextButton(Transform card, string name, string art, Vector2 pos, string english, string chinese)
    {
        var b = Ui.Button(name, card, Ui.Art(art), pos, new Vector2(340, 128));
        b.Required<Image>().type = Image.Type.Sliced;
        // The English text goes in twice, as the label's first text and as its englishValue.
        Localised(Ui.Text("Label", b.transform, english, 44, new Vector2(0, 6), new Vector2(320, 100)), english, chinese);
        return b;
    }

    static void Localised(Text text, string english, string chinese)
    {
        var words = text.gameObject.AddComponent<MyLocalizationTextItem>();
        words.englishValue = english;
        words.chineseValue = chinese;
    }
}
