using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Base of the localised items: applies the stored language when it starts and on every
/// "UpdateValue" language event received while enabled. An item keeps listening while its object is
/// inactive, so hidden items (a loading view kept across scenes) follow a switch; disabling the item stops it.
/// </summary>
public abstract class MyLocalizationItemBase : MonoBehaviour
{
    Action<MyLanguageEvent> listener;
    bool listening;

    /// <summary>Called by the event bus for every language event.</summary>
    public virtual void OnEvent(MyLanguageEvent e)
    {
        if (e.EventName == MyLanguageEvent.UpdateValueName) UpdateValue();
        Debug.Log(" Receive message: " + e.EventName);
    }

    protected override void OnEnable() => Listen(true);

    // Called for a disabled item and for a deactivated object alike; only the first stops listening.
    protected override void OnDisable()
    {
        if (!enabled) Listen(false);
    }

    protected override void OnDestroy() => Listen(false);

    void Listen(bool on)
    {
        if (on == listening) return;
        listening = on;
        if (on) EventBus.Add(listener ??= OnEvent);
        else EventBus.Remove(listener);
    }

    protected override void Start() => UpdateValue();

    public virtual void UpdateValue() => UpdateValue(MyAppLanguage.Instance.Get());

    public virtual void UpdateValue(MyAppLanguageType myAppLanguageType) { }
}

/// <summary>Shows one of two objects by language.</summary>
public class MyLocalizationGOItem : MyLocalizationItemBase
{
    public GameObject englishGO;
    public GameObject chineseGO;

    public override void UpdateValue()
    {
        var lang = MyAppLanguage.Instance.Get();
        if (lang != MyAppLanguageType.Chinese && lang != MyAppLanguageType.English) return;
        bool chinese = lang == MyAppLanguageType.Chinese;
        GameObjectTools.SetActive(englishGO, !chinese);
        GameObjectTools.SetActive(chineseGO, chinese);
    }
}

/// <summary>Gives the image on its object the picture of the language.</summary>
public class MyLocalizationImageItem : MyLocalizationItemBase
{
    public Sprite englishImg;
    public Sprite chineseImg;

    public override void UpdateValue()
    {
        var image = GetComponent<Image>();
        if (image == null) return;
        switch (MyAppLanguage.Instance.Get())
        {
            case MyAppLanguageType.Chinese: image.sprite = chineseImg; break;
            case MyAppLanguageType.English: image.sprite = englishImg; break;
        }
    }

    /// <summary>Takes the image's current picture as the Chinese one.</summary>
    public void GetChineseImage()
    {
        var image = GetComponent<Image>();
        if (image != null) chineseImg = image.sprite;
    }

    /// <summary>Takes the image's current picture as the English one.</summary>
    public void GetEnglishImage()
    {
        var image = GetComponent<Image>();
        if (image != null) englishImg = image.sprite;
    }
}

/// <summary>Gives the text on its object the words, and optionally the size, of the language.</summary>
public class MyLocalizationTextItem : MyLocalizationItemBase
{
    public string englishValue = "";
    public string chineseValue = "";
    /// <summary>Font size in English; -1 keeps the size.</summary>
    public int englishFontSize = -1;
    /// <summary>Font size in Chinese; -1 keeps the size.</summary>
    public int chineseFontSize = -1;

    public override void UpdateValue(MyAppLanguageType myAppLanguageType)
    {
        var text = GetComponent<Text>();
        if (text == null) return;
        switch (myAppLanguageType)
        {
            case MyAppLanguageType.Chinese:
                text.text = chineseValue;
                if (chineseFontSize > 0) text.fontSize = chineseFontSize;
                break;
            case MyAppLanguageType.English:
                text.text = englishValue;
                if (englishFontSize > 0) text.fontSize = englishFontSize;
                break;
        }
    }
}
