using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>Words in both of the game's languages.</summary>
public readonly record struct Words(string Chinese, string English)
{
    public string Now => MyAppLanguage.Instance.IsChinese ? Chinese : English;
}
