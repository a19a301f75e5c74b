using System;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Kelvo.Generators;

internal static class Symbols
{
    /// <summary>What <paramref name="describe"/> makes of each class that derives from the base class and can be made.</summary>
    /// <remarks>A partial class is declared more than once; only a declaration that names a base class is looked at.</remarks>
    public static IncrementalValueProvider<ImmutableArray<T>> DescribeClassesOn<T>(
        IncrementalGeneratorInitializationContext context, string baseName, Func<INamedTypeSymbol, T> describe) =>
        context.SyntaxProvider
            .CreateSyntaxProvider(
                static (node, _) => node is ClassDeclarationSyntax { BaseList: not null },
                (syntax, _) => syntax.SemanticModel.GetDeclaredSymbol(syntax.Node) is INamedTypeSymbol
                {
                    IsAbstract: false, IsGenericType: false,
                } type && DerivesFrom(type, baseName)
                    ? ImmutableArray.Create(describe(type))
                    : ImmutableArray<T>.Empty)
            .SelectMany(static (found, _) => found)
            .Collect();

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
