namespace Hangar.Game;

/// <summary>What a category offers: its garment ids in display order.</summary>
[Serializable]
public class DressClass2
{
    public DressType type;
    public List<int> dressItems = new();
}
