using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The parents holding a category's garments in the model's three slots (any may be unset).</summary>
[Serializable]
public class EntityPath
{
    public DressType dressType;
    public Transform transform1;
    public Transform transform2;
    public Transform transform3;
}
