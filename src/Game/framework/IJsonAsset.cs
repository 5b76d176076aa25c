using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A data asset kept as a JSON file: it mends what the file left out once it is read.</summary>
public interface IJsonAsset
{
    void OnLoaded();
}
