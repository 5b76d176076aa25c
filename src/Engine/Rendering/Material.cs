namespace Hangar.Engine;

/// <summary>Drawing settings shared by everything that uses them: a name and a tint colour.</summary>
public class Material
{
    public string name = "";
    public Color color = Color.white;

    public Material() { }
    public Material(Material other) { name = other.name; color = other.color; }
}
