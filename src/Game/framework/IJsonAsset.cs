using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A data asset kept as a JSON file: once it is read it mends what the file left out and drops the entries it
/// cannot use (a null in a list, a name of nothing), telling <paramref name="skipped"/> of each, so one bad entry
/// costs only itself.
/// </summary>
public interface IJsonAsset
{
    void OnLoaded(Action<string> skipped);
}
