namespace Kelvo.Games.Arcade.AnimalJump;

/// <summary>One of the five jumpers. They differ only in looks.</summary>
public sealed record Animal(string Name)
{
    /// <summary>By saved index.</summary>
    public static readonly IReadOnlyList<Animal> All = [new("Bunny"), new("Kitty"), new("Doggy"), new("Piggy"), new("Monkey")];

    public string NameKey => $"AnimalJump.{Name}";

    public string SpriteName => $"jump_{Name.ToLowerInvariant()}";
}

/// <summary>What an animal is seen doing.</summary>
public enum AnimalPose
{
    Idle,
    JumpStart,
    FullPower,
    JumpEnd,
    Falling,
    Landed,
}
