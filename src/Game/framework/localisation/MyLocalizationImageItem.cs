using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Gives the image on its object the picture of the language.</summary>
public class MyLocalizationImageItem : MyLocalizationItemBase
{
    public Sprite? englishImg;
    public Sprite? chineseImg;

    protected override bool HasValues => englishImg != null || chineseImg != null;

    public override void UpdateValue()
    {
        var image = GetComponent<Image>();
        if (image == null) return;
        switch (Language)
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
