using System.Linq;
using Microsoft.CodeAnalysis;

namespace Kelvo.Generators;

internal static class Symbols
{
    public static bool DerivesFrom(INamedTypeSymbol type, string baseName)
    {
        for (var level = type.BaseType; level is not null; level = level.BaseType)
        {
            if (level.OriginalDefinition.ToDisplayString() == baseName)
            {
                return true;
            }
        }

        return false;
    }

    public static string FullName(ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    /// <summary>The name of the enumeration member that an attribute's argument holds.</summary>
    public static string EnumMemberName(TypedConstant argument) =>
        argument.Type!.GetMembers().OfType<IFieldSymbol>()
            .First(field => field.HasConstantValue && Equals(field.ConstantValue, argument.Value)).Name;
}
