/*
 * Gathers the named dress-up objects under its own transform into two lists, one of which the
 * category lookup searches.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The collection step of <see cref="DressUpSystemCreate"/> on its own.</summary>
public class MyDressUpManager : MonoBehaviour
{
    public List<DressUpSystemCreate.DressUpTypePackage> typePackageList = new();
    public List<DressUpSystemCreate.DressUpResourcePackage> PackageList = new();
    public DressTypeCorrespondence correspondence;

    /// <summary>
    /// Both lists are emptied before refilling, but keep their old contents when no table is found.
    /// </summary>
    public void SetFilePath() => DressUpPackages.Collect(transform, ref correspondence, typePackageList, PackageList);

    /// <summary>
    /// The first strip wins when two share a category; null when none matches.
    /// </summary>
    public DressUpSystemCreate.DressUpResourcePackage? GetDressUpResourcePackage(DressType type) => PackageList.Find(p => p.dressType == type);

    public void FindAllChildTransform(Transform parent, string start, List<Transform> result) =>
        DressUpPackages.FindAllChildTransform(parent, start, result);
}
