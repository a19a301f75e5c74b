using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kelvo.Engine;

/// <summary>
/// Pairs the commands of one recording with equal ones of the next, in order, so that a frame in which things come and
/// go in several places, such as two flowers selected far apart on a bed, or one popping while the others fall and
/// petals fly, is painted again only where they do and not everywhere between. What the two recordings keep in common
/// keeps its order, so a pixel that none of the unpaired commands reaches looks as it did.
/// </summary>
/// <remarks>
/// Each command of the next recording is paired with the first equal one of the last that lies after the last pair;
/// those it passes over are gone. That leaves unpaired just what was added, taken away or changed in place, as things
/// are from one frame to the next, and costs a look-up a command however much changed.
/// </remarks>
internal sealed class CommandDiff
{
    private const int None = -1;

    // For each key, the place of the first command of the last recording with it that is not yet passed, and for each
    // place, the next one with the same key.
    private readonly Dictionary<int, int> _firsts = [];
    private int[] _nexts = [];

    /// <summary>Notes the places of the commands of each list that are paired with none of the other, in order.</summary>
    public void Find(ReadOnlySpan<DrawCommand> before, ReadOnlySpan<DrawCommand> after, List<int> removed, List<int> added)
    {
        removed.Clear();
        added.Clear();
        _firsts.Clear();
        if (_nexts.Length < before.Length)
        {
            _nexts = new int[Math.Max(before.Length, 2 * _nexts.Length)];
        }

        for (var i = before.Length - 1; i >= 0; i--)
        {
            ref var first = ref CollectionsMarshal.GetValueRefOrAddDefault(_firsts, Key(before[i]), out var found);
            _nexts[i] = found ? first : None;
            first = i;
        }

        var next = 0;
        for (var j = 0; j < after.Length; j++)
        {
            if (next < before.Length && before[next] == after[j])
            {
                next++;
                continue;
            }

            var paired = Pair(before, after[j], next);
            if (paired == None)
            {
                added.Add(j);
                continue;
            }

            for (; next < paired; next++)
            {
                removed.Add(next);
            }

            next++;
        }

        for (; next < before.Length; next++)
        {
            removed.Add(next);
        }
    }

    // The first command equal to this one at or after the given place, forgetting those of its key before that place,
    // which no later command can be paired with.
    private int Pair(ReadOnlySpan<DrawCommand> before, in DrawCommand command, int from)
    {
        ref var first = ref CollectionsMarshal.GetValueRefOrNullRef(_firsts, Key(command));
        if (Unsafe.IsNullRef(ref first))
        {
            return None;
        }

        while (first != None && first < from)
        {
            first = _nexts[first];
        }

        for (var place = first; place != None; place = _nexts[place])
        {
            if (before[place] == command)
            {
                return place;
            }
        }

        return None;
    }

    // A cheap sum of what tells most commands apart; equal commands have equal keys.
    private static int Key(in DrawCommand command) => HashCode.Combine(command.Kind, command.Bounds, command.Color);
}
