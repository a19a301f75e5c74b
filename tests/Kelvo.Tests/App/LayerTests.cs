using System.Reflection;
using System.Reflection.Emit;

namespace Kelvo.Tests.App;

/// <summary>The layers share one assembly, so it is this test and not the compiler that keeps references pointing down.</summary>
public sealed class LayerTests
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static readonly Assembly Collection = typeof(BaseUI).Assembly;

    private static readonly Dictionary<short, OpCode> OpCodesByValue =
        typeof(OpCodes).GetFields().Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    [Fact]
    public void No_type_refers_to_a_higher_layer_or_to_another_family_of_games()
    {
        var offences =
            from type in Collection.GetTypes()
            where type.Namespace?.StartsWith("Kelvo.", StringComparison.Ordinal) == true
            from used in TypesUsedBy(type).SelectMany(WithArguments).Distinct()
            where used.Assembly == Collection && used.Namespace is not null && !MayUse(type.Namespace!, used.Namespace)
            select $"{type.FullName} uses {used.FullName}";

        Assert.Empty(offences);
    }

    [Fact]
    public void The_collection_knows_neither_the_window_nor_the_drawing_library() =>
        Assert.DoesNotContain(
            Collection.GetReferencedAssemblies(), name => name.Name!.Contains("SDL") || name.Name.Contains("Skia"));

    private static bool MayUse(string user, string used) => (user.Split('.'), used.Split('.')) switch
    {
        ([_, "Games", var family, ..], [_, "Games", var otherFamily, ..]) => family == otherFamily,
        var (from, to) => Height(from[1]) >= Height(to[1]),
    };

    private static int Height(string layer) => Array.IndexOf(["Kit", "Shell", "Games", "App"], layer);

    private static IEnumerable<Type> WithArguments(Type? type) =>
        type is null or { IsGenericParameter: true } ? [] : type.GenericTypeArguments.SelectMany(WithArguments).Prepend(type);

    private static IEnumerable<Type?> TypesUsedBy(Type type) =>
    [
        type.BaseType,
        .. type.GetInterfaces(),
        .. type.GetFields(Declared).Select(field => field.FieldType),
        .. type.GetMembers(Declared).OfType<MethodBase>().SelectMany(MembersUsedBy)
            .Select(used => used as Type ?? used?.DeclaringType),
    ];

    private static IEnumerable<MemberInfo?> MembersUsedBy(MethodBase method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length;)
        {
            var op = OpCodesByValue[code[at] == OpCodes.Prefix1.Value ? (short)(code[at] << 8 | code[at + 1]) : code[at]];
            at += op.Size;
            if (op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType)
            {
                var token = BitConverter.ToInt32(code, at);
                yield return method.Module.ResolveMember(token, method.DeclaringType!.GetGenericArguments(), methodArguments);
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
}
