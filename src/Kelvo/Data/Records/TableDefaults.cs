namespace Kelvo.Data;

/// <summary>
/// Makes the records that a game's table gives every player the first time the game's records are read, not when the
/// profile loads, so that starting up reads no table of a game that is not played. Saved lists hold only the records
/// made so far; the rest are made again from the table.
/// </summary>
public sealed class TableDefaults(Action make)
{
    private bool _made;

    /// <summary>Called when the records have been read again, which may have left some out.</summary>
    public void Forget() => _made = false;

    /// <summary>Makes them unless they have been made since the records were last read.</summary>
    public void Ensure()
    {
        if (!_made)
        {
            _made = true;
            make();
        }
    }
}
