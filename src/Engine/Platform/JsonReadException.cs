using System.Text.Json;

namespace Hangar.Engine;

/// <summary>The text was not JSON.</summary>
public sealed class JsonReadException : FormatException
{
    public JsonReadException(string message, Exception? inner = null) : base(message, inner) { }
}
