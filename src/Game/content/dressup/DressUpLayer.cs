namespace Hangar.Game;

/// <summary>What a tagged object of the scene-object dress-up is: a category button, a garment button or a garment on the model.</summary>
public enum DressUpLayer { Class1 = 0, Class2 = 1, Entity = 2 }
