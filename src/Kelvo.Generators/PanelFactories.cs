using System.Collections.Immutable;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;

namespace Kelvo.Generators;

/// <summary>
/// Lists every panel class by its name, or by the ids of its Panel attributes, with a way to make it, and hands the list
/// to the catalog that the app opens panels from as soon as the assembly is loaded. The list lives in the top layer,
/// which may know every panel.
/// </summary>
[Generator]
public sealed class PanelFactories : IIncrementalGenerator
{
    private const string Panel = "Kelvo.Framework.BaseUI";
    private const string PanelAttribute = "Kelvo.Framework.PanelAttribute";

    public void Initialize(IncrementalGeneratorInitializationContext context) =>
        context.RegisterSourceOutput(
            Symbols.DescribeClassesOn(context, Panel, Describe),
            static (output, found) => output.AddSource("PanelCatalog.g.cs", Write(found)));

    private static ImmutableArray<(string Name, string Type)> Describe(INamedTypeSymbol type)
    {
        var ids = type.GetAttributes()
            .Where(attribute => attribute.AttributeClass?.ToDisplayString() == PanelAttribute)
            .Select(attribute => Symbols.EnumMemberName(attribute.ConstructorArguments[0]))
            .ToImmutableArray();
        var name = Symbols.FullName(type);
        return ids.IsEmpty ? [(type.Name, name)] : [.. ids.Select(id => (id, name))];
    }

    private static string Write(ImmutableArray<ImmutableArray<(string Name, string Type)>> found)
    {
        var text = new StringBuilder()
            .AppendLine("// Written by the build from the panel classes.")
            .AppendLine("#nullable enable")
            .AppendLine("namespace Kelvo.App;")
            .AppendLine()
            .AppendLine("internal static class PanelList")
            .AppendLine("{")
            .AppendLine("#pragma warning disable CA2255 // The catalog has to be filled before any panel is asked for.")
            .AppendLine("    [global::System.Runtime.CompilerServices.ModuleInitializer]")
            .AppendLine("#pragma warning restore CA2255")
            .AppendLine("    internal static void Install() => global::Kelvo.Framework.PanelCatalog.Install(")
            .AppendLine("    [");
        foreach (var (name, type) in found.SelectMany(entries => entries).Distinct().OrderBy(entry => entry.Name, System.StringComparer.Ordinal))
        {
            text.AppendLine($"        new(\"{name}\", static () => new {type}()),");
        }

        return text.AppendLine("    ]);").AppendLine("}").ToString();
    }
}
