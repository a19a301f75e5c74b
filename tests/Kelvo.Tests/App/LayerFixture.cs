// Uses of a game from the look that no layer check may miss. Only LayerTests reads these.
#pragma warning disable CA1822, CA1852, IDE0051, IDE0059, IDE0060, IDE0052, CS0219

namespace Kelvo.Games.LayerFixture
{
    /// <summary>
    /// Its namespace puts it in the Games layer, above Kit, which is what makes naming it from the
    /// classes below an offence.
    /// </summary>
    public class FixtureGame;

    [AttributeUsage(AttributeTargets.All)]
    public sealed class FixtureAttribute : Attribute;
}

namespace Kelvo.Kit.LayerFixture
{
    using Kelvo.Games.LayerFixture;

    /// <summary>
    /// Names no game itself, so a class marked with it offends only through the types passed in.
    /// </summary>
    [AttributeUsage(AttributeTargets.All)]
    public sealed class NamesAttribute(params Type[] types) : Attribute
    {
        public Type[] Types => types;
    }

    public sealed class ByTypeOf
    {
        public Type Named => typeof(FixtureGame);
    }

    public sealed class ByParameter
    {
        public void Take(FixtureGame? game)
        {
        }
    }

    public sealed class ByReturnType
    {
        public FixtureGame? Give() => null;
    }

    public sealed class ByProperty
    {
        public FixtureGame? Game { get => null; set { } }
    }

    public sealed class ByAttribute
    {
        [Fixture]
        public void Marked()
        {
        }
    }

    /// <summary>
    /// The game appears only as a type argument of the calls in the body; the signature shows just
    /// an int.
    /// </summary>
    public sealed class ByGenericMethodArgument
    {
        public int Count() => Enumerable.Empty<FixtureGame>().Count();
    }

    public sealed class ByConstraint<T> where T : FixtureGame;

    public sealed class ByLocal
    {
        public void Hold()
        {
            FixtureGame? game = null;
        }
    }

    /// <summary>
    /// The compiler moves the lambda's body into a nested class, so the use is found only if nested
    /// types are searched as well.
    /// </summary>
    public sealed class ByLambda
    {
        public Func<object, bool> Test => value => value is FixtureGame;
    }

    [Names(typeof(int), typeof(FixtureGame))]
    public sealed class ByArrayOfArguments;
}
