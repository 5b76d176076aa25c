using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Gives the text on its object the words, and optionally the size, of the language.</summary>
public class MyLocalizationTextItem : MyLocalizationItemBase
{
    public string englishValue = "";
    public string chineseValue = "";
    /// <summary>Font size in English; -1 keeps the size.</summary>
    public int englishFontSize = -1;
    /// <summary>Font size in Chinese; -1 keeps the size.</summary>
    public int chineseFontSize = -1;

    protected override bool HasValues => englishValue.Length > 0 || chineseValue.Length > 0;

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
