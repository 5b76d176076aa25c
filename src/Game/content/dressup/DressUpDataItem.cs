using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The tag of every button and garment of the dress-up on scene objects: its category (<see cref="typeName"/>) and
/// garment (<see cref="itemName"/>). The garment "Clear" (any case) clears its category. The text form is
/// "{type|item}", so neither name may hold "{", "|", "}" or "&amp;".
/// </summary>
public class DressUpDataItem : MonoBehaviour
{
    /// <summary>Characters that would break the stored text form.</summary>
    public static readonly char[] ReservedCharacters = { '{', '|', '}', '&' };
    public const string ClearName = "Clear";

    public DressUpLayer dressUpLayer;
    public string typeName = "";
    public string itemName = "";

    public bool isClearItem => (itemName ?? "").ToLowerInvariant() == "clear";

    public string ToJsonData() => "{" + typeName + "|" + itemName + "}";

    /// <summary>
    /// Reads "{type|item}": the names between the first "{", "|" and "}". A text without them in that order is
    /// logged as "Data Error:" and changes nothing.
    /// </summary>
    public void FromJsonData(string text)
    {
        if (!TryParse(text, out var type, out var item)) return;
        typeName = type;
        itemName = item;
    }

    /// <summary>The two names of "{type|item}"; false, with "Data Error:" and the text logged, when it is not of that form.</summary>
    public static bool TryParse(string text, out string type, out string item)
    {
        text ??= "";
        type = item = "";
        int open = text.IndexOf('{'), bar = text.IndexOf('|'), close = text.IndexOf('}');
        if (open < 0 || bar < 0 || close < 0 || !(open < bar && bar < close))
        {
            Debug.Log("Data Error:" + text);
            return false;
        }
        type = text.Substring(open + 1, bar - open - 1);
        item = text.Substring(bar + 1, close - bar - 1);
        return true;
    }

    /// <summary>True when the name can stand in the text form.</summary>
    public static bool IsStorableName(string name) => !string.IsNullOrEmpty(name) && name.IndexOfAny(ReservedCharacters) < 0;
}
