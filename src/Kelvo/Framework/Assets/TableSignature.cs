using System.Security.Cryptography;
using System.Text;

namespace Kelvo.Framework;

/// <summary>How a table's text is signed. The content build compiles this same file.</summary>
public static class TableSignature
{
    /// <summary>The file of the package that holds <see cref="Sample"/>, by which the app tells that its secret fits.</summary>
    public const string SampleFile = "tables.signature";

    public static string Sign(string json, string secret) =>
        $"{Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(json + secret)))}:::{json}";

    public static string Sample(string secret) => Sign("[]", secret);
}
