/*
 * Turns the JSON files of the tables area into signed bundles. The rows of a table's files are
 * read one at a time, each with the line it starts on, and joined into one array, which is signed
 * with the secret. Bad rows and syntax errors are reported to the package and the work goes on, so
 * the caller must look at the package's problems before writing it.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kelvo.Content;

/// <summary>Signs each table. A table is one JSON array of rows, or a folder of them joined in name order.</summary>
internal static class Tables
{
    private static readonly JsonReaderOptions ReaderOptions =
        new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static void Build(IEnumerable<SourceFile> files, Package package, string secret)
    {
        // "items.json" and "items/weapons.json" both belong to the table "items". Groups keep the
        // order of the files, and so the order of the rows.
        foreach (var table in files.Where(file => file.Extension == ".json").GroupBy(file => file.Stem.Split('/')[0]))
        {
            var signed = TableSignature.Sign(Join(table, package), secret);
            var asset = new Asset($"{Package.Root}Tables/{table.Key}", signed, table.First().At());
            package.AddBundle($"tables/{table.Key}.txt", BareName.Unique, asset);
        }

        package.AddFile(TableSignature.SampleFile, Encoding.UTF8.GetBytes(TableSignature.Sample(secret)));
    }

    private static string Join(IEnumerable<SourceFile> files, Package package)
    {
        var json = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using var writer = new Utf8JsonWriter(json, options);
        var ids = new Dictionary<string, Place>();
        writer.WriteStartArray();
        foreach (var (row, place) in files.SelectMany(file => ReadRows(file, package)))
        {
            // The kind comes first because TryGetProperty throws on anything but an object.
            if (row.ValueKind != JsonValueKind.Object || !row.TryGetProperty("Id", out var id))
            {
                package.Report(place, "A row is an object with an \"Id\".");
            }
            else if (!ids.TryAdd(id.ToString(), place))
            {
                package.Report(place, $"The Id {id} is already taken by {ids[id.ToString()]}.");
            }

            row.WriteTo(writer);
        }

        writer.WriteEndArray();
        // The writer buffers, so without this the written span would lack the end of the array.
        writer.Flush();
        return Encoding.UTF8.GetString(json.WrittenSpan);
    }

    private static List<(JsonElement Row, Place Place)> ReadRows(SourceFile file, Package package)
    {
        var rows = new List<(JsonElement, Place)>();
        ReadOnlySpan<byte> bytes = Encoding.UTF8.GetBytes(file.ReadText());
        var reader = new Utf8JsonReader(bytes, ReaderOptions);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray)
            {
                throw new JsonException("A table is an array of rows.");
            }

            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                var place = file.At(bytes[..(int)reader.TokenStartIndex].Count((byte)'\n') + 1);
                rows.Add((JsonElement.ParseValue(ref reader), place));
            }

            // Throws if anything follows the array.
            reader.Read();
        }
        catch (JsonException e)
        {
            package.Report(file.At((e.LineNumber ?? 0) + 1), e.Message);
        }

        // After a syntax error these are the rows before it, whose Ids are still checked.
        return rows;
    }
}
