using System.Reflection;
using System.Reflection.Emit;

namespace Kelvo.Tests.App;

/// <summary>
/// Every type of its own assembly that a type names anywhere: its base, interfaces, generic constraints and attributes,
/// the signatures of its fields, properties, events and methods, their attributes and local variables, and every token
/// in their code, the operand of a <c>typeof</c> included. Generic arguments, arrays and references are looked through.
/// A type's nested types, those the compiler makes for lambdas and iterators among them, count as the type itself.
/// </summary>
internal static class TypeUses
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static readonly Dictionary<short, OpCode> OpCodesByValue =
        typeof(OpCodes).GetFields().Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    /// <summary>The outermost type that declares this one.</summary>
    public static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    /// <summary>The types of the same assembly that the type uses, each by its outermost type.</summary>
    public static IEnumerable<Type> Of(Type type) =>
        WithNested(type).SelectMany(Named).SelectMany(Unwrapped)
            .Where(used => used.Assembly == type.Assembly).Select(Outermost).Distinct();

    private static IEnumerable<Type> WithNested(Type type) => type.GetNestedTypes(Declared).SelectMany(WithNested).Prepend(type);

    private static IEnumerable<Type?> Named(Type type)
    {
        var members = type.GetMembers(Declared);
        var methods = members.OfType<MethodBase>().ToList();
        return
        [
            type.BaseType,
            .. type.GetInterfaces(),
            .. Constraints(type),
            .. Attributes(type.GetCustomAttributesData()),
            .. members.SelectMany(member => Attributes(member.GetCustomAttributesData())),
            .. type.GetFields(Declared).Select(field => field.FieldType),
            .. type.GetProperties(Declared).Select(property => property.PropertyType),
            .. type.GetEvents(Declared).Select(@event => @event.EventHandlerType),
            .. methods.SelectMany(Signature),
            .. methods.SelectMany(method => method.GetMethodBody()?.LocalVariables.Select(local => local.LocalType) ?? []),
            .. methods.SelectMany(TokensOf),
        ];
    }

    private static IEnumerable<Type?> Signature(MethodBase method) =>
    [
        (method as MethodInfo)?.ReturnType,
        .. method.GetParameters().Select(parameter => parameter.ParameterType),
        .. method.GetParameters().SelectMany(parameter => Attributes(parameter.GetCustomAttributesData())),
        .. Attributes((method as MethodInfo)?.ReturnParameter.GetCustomAttributesData() ?? []),
        .. method.IsGenericMethodDefinition ? method.GetGenericArguments().SelectMany(Constraints) : [],
    ];

    private static IEnumerable<Type> Constraints(Type type) =>
        type.IsGenericTypeDefinition
            ? type.GetGenericArguments().SelectMany(Constraints)
            : type.IsGenericParameter ? type.GetGenericParameterConstraints() : [];

    /// <summary>The attribute's own type and every type given to it, as <c>typeof</c> or in an array of them.</summary>
    private static IEnumerable<Type?> Attributes(IEnumerable<CustomAttributeData> attributes) =>
        from attribute in attributes
        from used in new[] { attribute.AttributeType }
            .Concat(attribute.ConstructorArguments.Concat(attribute.NamedArguments.Select(named => named.TypedValue))
                .SelectMany(Values))
        select used;

    private static IEnumerable<Type> Values(CustomAttributeTypedArgument argument) => argument.Value switch
    {
        Type type => [type, argument.ArgumentType],
        IEnumerable<CustomAttributeTypedArgument> items => items.SelectMany(Values).Append(argument.ArgumentType),
        _ => [argument.ArgumentType],
    };

    /// <summary>A type with its generic arguments, and an array's or reference's element, all the way down.</summary>
    private static IEnumerable<Type> Unwrapped(Type? type) => type switch
    {
        null or { IsGenericParameter: true } => [],
        { HasElementType: true } => Unwrapped(type.GetElementType()),
        { IsGenericType: true } => type.GetGenericArguments().SelectMany(Unwrapped).Prepend(type.GetGenericTypeDefinition()),
        _ => [type],
    };

    /// <summary>What each token in the code names: a type, or a field's or method's declaring type and signature.</summary>
    private static IEnumerable<Type?> TokensOf(MethodBase method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var typeArguments = method.DeclaringType!.GetGenericArguments();
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length;)
        {
            var op = OpCodesByValue[code[at] == OpCodes.Prefix1.Value ? (short)(code[at] << 8 | code[at + 1]) : code[at]];
            at += op.Size;
            if (op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType
                or OperandType.InlineTok)
            {
                var member = method.Module.ResolveMember(BitConverter.ToInt32(code, at), typeArguments, methodArguments);
                foreach (var used in NamedBy(member))
                {
                    yield return used;
                }
            }

            at += op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
                _ => 4,
            };
        }
    }

    private static IEnumerable<Type?> NamedBy(MemberInfo? member) => member switch
    {
        Type type => [type],
        FieldInfo field => [field.DeclaringType, field.FieldType],
        MethodBase called =>
        [
            called.DeclaringType,
            .. Signature(called),
            .. called.IsGenericMethod ? called.GetGenericArguments() : [],
        ],
        _ => [],
    };
}
