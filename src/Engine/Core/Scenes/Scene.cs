/*
 * Pairs a scene's name with its build index, where a negative index marks no valid scene.
 */
namespace Hangar.Engine;

public readonly record struct Scene(string name, int buildIndex)
{
    public bool IsValid => buildIndex >= 0;
}
