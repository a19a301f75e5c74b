namespace Kelvo.Data;

/// <summary>The rule for everything the player holds: it is never below zero, and it stops at the largest number.</summary>
internal static class Balance
{
    /// <summary>The balance after a signed change; null when the change would spend more than is there.</summary>
    public static int? Add(int held, int change) => (long)held + change is var sum and >= 0 ? int.CreateSaturating(sum) : null;

    /// <summary>The same for <c>balance += change</c>, whose sum may have wrapped round on its way to the setter.</summary>
    public static int? Assign(int held, int value) => Add(held, unchecked(value - held));
}
