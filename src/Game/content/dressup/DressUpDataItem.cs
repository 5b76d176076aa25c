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
        text ??= "";
        int open = text.IndexOf('{'), bar = text.IndexOf('|'), close = text.IndexOf('}');
        if (open < 0 || bar < 0 || close < 0 || !(open < bar && bar < close))
        {
            Debug.Log("Data Error:" + text);
            return;
        }
        typeName = text.Substring(open + 1, bar - open - 1);
        itemName = text.Substring(bar + 1, close - bar - 1);
    }

    /// <summary>True when the name can stand in the text form.</summary>
    public static bool IsStorableName(string name) => !string.IsNullOrEmpty(name) && name.IndexOfAny(ReservedCharacters) < 0;
}
