/*
 * Checks that types refer only to their own layer or a lower one, and that games keep to their own
 * family. Offences takes the top-level types of an assembly, asks TypeUses what each one uses and
 * lets MayUse judge every pair by namespace; an empty result is a pass. The fixture classes go
 * through the same path one by one, which proves that the search can find a use at all.
 */
using System.Reflection;
using Kelvo.Kit.LayerFixture;

namespace Kelvo.Tests.App;

/// <summary>The layers share one assembly, so it is this test and not the compiler that keeps references pointing down.</summary>
public sealed class LayerTests
{
    private static readonly Assembly Collection = typeof(BaseUI).Assembly;

    [Fact]
    public void No_type_refers_to_a_higher_layer_or_to_another_family_of_games() => Assert.Empty(Offences(Collection));

    /// <summary>Each of these hides a use of a game in the look in a way of its own.</summary>
    [Theory]
    [InlineData(typeof(ByTypeOf))]
    [InlineData(typeof(ByParameter))]
    [InlineData(typeof(ByReturnType))]
    [InlineData(typeof(ByProperty))]
    [InlineData(typeof(ByAttribute))]
    [InlineData(typeof(ByGenericMethodArgument))]
    [InlineData(typeof(ByConstraint<>))]
    [InlineData(typeof(ByLocal))]
    [InlineData(typeof(ByLambda))]
    [InlineData(typeof(ByArrayOfArguments))]
    public void A_use_is_found_however_it_is_written(Type user) =>
        Assert.StartsWith($"{user.FullName} uses Kelvo.Games.LayerFixture.", Assert.Single(Offences(user.Assembly, user)));

    /// <summary>
    /// The compiler lists an assembly here only if the code uses it, so a reference that is merely
    /// declared does not count.
    /// </summary>
    [Fact]
    public void The_collection_knows_neither_the_window_nor_the_drawing_library() =>
        Assert.DoesNotContain(
            Collection.GetReferencedAssemblies(), name => name.Name!.Contains("SDL") || name.Name.Contains("Skia"));

    /// <summary>
    /// Nested types are left out because TypeUses counts them with their outermost type. An empty
    /// only means every type.
    /// </summary>
    private static IEnumerable<string> Offences(Assembly assembly, params Type[] only) =>
        from type in assembly.GetTypes()
        where type.DeclaringType is null && type.Namespace?.StartsWith("Kelvo.", StringComparison.Ordinal) == true
        where only.Length == 0 || only.Contains(type)
        from used in TypeUses.Of(type)
        where used.Namespace is not null && !MayUse(type.Namespace!, used.Namespace)
        select $"{type.FullName} uses {used.FullName}";

    /// <summary>
    /// Kelvo.Games.Unblock.Unblock1 may use Kelvo.Games.Unblock.Unblock2 but not
    /// Kelvo.Games.Logic.Minesweeper. Other pairs go by height: App may use Kit, but Kit may not
    /// use Games. Both names need a second part.
    /// </summary>
    private static bool MayUse(string user, string used) => (user.Split('.'), used.Split('.')) switch
    {
        ([_, "Games", var family, ..], [_, "Games", var otherFamily, ..]) => family == otherFamily,
        var (from, to) => Height(from[1]) >= Height(to[1]),
    };

    /// <summary>
    /// A new layer needs its place in this list, lowest first: an unknown name gives -1 and ranks
    /// below Kit.
    /// </summary>
    private static int Height(string layer) => Array.IndexOf(["Kit", "Shell", "Games", "App"], layer);
}
