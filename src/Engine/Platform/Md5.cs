using System.Security.Cryptography;
using System.Text;

namespace Hangar.Engine;

/// <summary>MD5 digests written as 32 lower-case hexadecimal digits.</summary>
public static class Md5
{
    public static string Hex(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Convert.ToHexStringLower(MD5.HashData(data));
    }

    /// <summary>The digest of the text's bytes in <paramref name="encoding"/> (UTF-8 when none is given).</summary>
    public static string Hex(string text, Encoding? encoding = null) =>
        Hex((encoding ?? Encoding.UTF8).GetBytes(text ?? ""));
}
