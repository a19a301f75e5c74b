namespace Kelvo.Games.Logic;

/// <summary>
/// Knuth's subtractive generator. Levels are never stored, only rebuilt from their seeds, so every step here is game data:
/// changing one changes the boards.
/// </summary>
public sealed class SeededRandom
{
    private const int MBIG = int.MaxValue;
    private const int MSEED = 161803398;
    private const int Entries = 55;

    // Multiplied by, since dividing by MBIG differs in the last bit for some values.
    private const double UnitStep = 4.656612875245797e-10;

    private readonly int[] _table = new int[Entries + 1];
    private int _inext;
    private int _inextp = 21;

    public SeededRandom() : this(Runtime.Current.Random.Next())
    {
    }

    public SeededRandom(int seed)
    {
        var mj = MSEED - (seed == int.MinValue ? MBIG : Math.Abs(seed));
        var mk = 1;
        _table[Entries] = mj;
        for (var i = 1; i < Entries; i++)
        {
            _table[21 * i % Entries] = mk;
            (mj, mk) = (mk, Wrapped(mj - mk));
        }

        for (var round = 0; round < 4; round++)
        {
            for (var i = 1; i <= Entries; i++)
            {
                _table[i] = Wrapped(_table[i] - _table[1 + (i + 30) % Entries]);
            }
        }
    }

    /// <summary>From 0 up to, but not including, 1.</summary>
    public double Sample() => Step() * UnitStep;

    public int Next(int maxValue) => Next(0, maxValue);

    public int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxValue, minValue);
        var range = (long)maxValue - minValue;
        return (int)((long)((range <= MBIG ? Sample() : WideSample()) * range) + minValue);
    }

    public void Shuffle<T>(Span<T> items)
    {
        for (var n = items.Length; n > 1; n--)
        {
            var k = Next(n);
            (items[k], items[n - 1]) = (items[n - 1], items[k]);
        }
    }

    private static int Wrapped(int difference) => difference < 0 ? difference + MBIG : difference;

    private double WideSample()
    {
        var size = Step();
        return ((Step() % 2 == 0 ? -size : size) + (MBIG - 1.0)) / (2.0 * MBIG - 1);
    }

    private int Step()
    {
        _inext = _inext % Entries + 1;
        _inextp = _inextp % Entries + 1;
        var difference = _table[_inext] - _table[_inextp];
        return _table[_inext] = Wrapped(difference == MBIG ? MBIG - 1 : difference);
    }
}
