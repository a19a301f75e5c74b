/*
 * Generates the body of `ReaderOf`, which maps a table class to a delegate that builds one row of
 * it from a dictionary of cells. `Initialize` has `Describe` reduce the found classes to plain
 * `Table` texts, and `Write` turns those into one source file. The generated part implements a
 * partial method, so its signature must match a declaration in the same `TableReaders` class.
 */
using System.Collections.Immutable;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;

namespace Kelvo.Generators;

/// <summary>
/// Writes, for each table class, the code that makes a row of it from a JSON object: each public property that can be
/// set is a column of the same name, read as a number, a text or an enumeration.
/// </summary>
[Generator]
public sealed class TableReaders : IIncrementalGenerator
{
    /// <summary>
    /// Handed on as text, so the compiler will not notice if the class is renamed or moved.
    /// </summary>
    private const string Row = "Kelvo.Data.ConfigBase";

    public void Initialize(IncrementalGeneratorInitializationContext context) =>
        context.RegisterSourceOutput(
            Symbols.DescribeClassesOn(context, Row, Describe),
            static (output, found) => output.AddSource("TableReaders.g.cs", Write(found)));

    private static Table Describe(INamedTypeSymbol type)
    {
        // Levels are walked from the class up to its bases, so the most derived declaration of a
        // name wins. If a class and its base both declare `Id`, the base's is skipped, because an
        // object initializer may not assign a member twice. The trailing space in the comparison
        // keeps `Id` from matching a column called `IdName`.
        var columns = ImmutableArray.CreateBuilder<string>();
        for (var level = type; level is not null; level = level.BaseType)
        {
            foreach (var property in level.GetMembers().OfType<IPropertySymbol>())
            {
                if (property is { DeclaredAccessibility: Accessibility.Public, IsStatic: false, IsIndexer: false, SetMethod: not null }
                    && !columns.Any(column => column.StartsWith(property.Name + " ", System.StringComparison.Ordinal)))
                {
                    columns.Add($"{property.Name} = {Cell(property)},");
                }
            }
        }

        return new Table(Symbols.FullName(type), string.Join("\n", columns));
    }

    /// <summary>
    /// Types other than enumerations and `int` are read with `GetString`, so the generated
    /// assignment compiles only where the property accepts that result. `Enumeration` is written
    /// unqualified and must be in scope inside the generated class.
    /// </summary>
    private static string Cell(IPropertySymbol column) => column.Type switch
    {
        { TypeKind: TypeKind.Enum } => $"Enumeration<{Symbols.FullName(column.Type)}>(cells, \"{column.Name}\")",
        { SpecialType: SpecialType.System_Int32 } => $"global::Kelvo.Data.MyJsonData.GetInt(cells, \"{column.Name}\")",
        _ => $"global::Kelvo.Data.MyJsonData.GetString(cells, \"{column.Name}\")",
    };

    private static string Write(ImmutableArray<Table> tables)
    {
        var text = new StringBuilder()
            .AppendLine("// Written by the build from the table classes.")
            .AppendLine("#nullable enable")
            .AppendLine("namespace Kelvo.Data;")
            .AppendLine()
            .AppendLine("internal static partial class TableReaders")
            .AppendLine("{")
            .AppendLine("    private static partial object? ReaderOf(global::System.Type row)")
            .AppendLine("    {");
        // Equal descriptions would repeat a branch, so they are dropped; ordinal order keeps the
        // output the same whatever order the classes were found in.
        foreach (var table in tables.Distinct().OrderBy(table => table.Type, System.StringComparer.Ordinal))
        {
            // The method returns `object?`, so the lambda needs the cast to get a delegate type.
            text.AppendLine($"        if (row == typeof({table.Type}))")
                .AppendLine("        {")
                .AppendLine($"            return (global::System.Func<global::System.Collections.Generic.Dictionary<string, object?>, {table.Type}>)(static cells => new {table.Type}")
                .AppendLine("            {");
            // Splits on the same character that `Describe` joins with.
            foreach (var column in table.Columns.Split('\n'))
            {
                text.AppendLine($"                {column}");
            }

            text.AppendLine("            });")
                .AppendLine("        }")
                .AppendLine();
        }

        return text.AppendLine("        return null;").AppendLine("    }").AppendLine("}").ToString();
    }

    // The columns are kept as one text, so that two descriptions of a table compare equal.
    private sealed record Table(string Type, string Columns);
}
