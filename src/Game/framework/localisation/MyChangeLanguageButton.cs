/*
 * Start hooks Play to the Button on the same object; Play then switches the language.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A language button: stores its language, raises the language event and reloads the scene.</summary>
public class MyChangeLanguageButton : MonoBehaviour
{
    public MyLanguageType languageType;

    protected override void Start()
    {
        var button = GetComponent<Button>();
        if (button != null) button.onClick.AddListener(Play);
    }

    public void Play()
    {
        MyAppLanguageType value;
        // The enums number languages oppositely (Chinese is 0 here, 1 when stored), so a cast
        // would swap them.
        switch (languageType)
        {
            case MyLanguageType.Chinese: value = MyAppLanguageType.Chinese; break;
            case MyLanguageType.English: value = MyAppLanguageType.English; break;
            default: return;
        }
        // Stored before the event, since items answering it read the language back.
        MyAppLanguage.Instance.Set(value);
        MyLanguageEvent.UpdateValue();
        MySceneLoader.ReStart();
    }
}
