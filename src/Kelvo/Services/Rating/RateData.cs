namespace Kelvo.Services;

/// <summary>The player is asked for a rating at most once a day, and never again after agreeing. Every change is saved.</summary>
public sealed class RateData : ItemData
{
    private const int GamesBeforeAsking = 4;

    private int _ratetimes;
    private string _dataString = "";
    private int _showToday;

    public bool CanShow => _ratetimes == 0 && _showToday == 0 && PlayerInfo.Instance.PlayTimes > GamesBeforeAsking;

    /// <summary>How often the player chose to rate.</summary>
    public int Ratetimes
    {
        get => _ratetimes;
        set
        {
            if (value != _ratetimes)
            {
                _ratetimes = value;
                PlayerInfo.Instance.SaveData();
            }
        }
    }

    /// <summary>1 once the prompt has been answered; the first load on a later day clears it.</summary>
    public int ShowToday
    {
        get => _showToday;
        set
        {
            if (value != _showToday)
            {
                _showToday = value;
                _dataString = SavedDate.Today;
                PlayerInfo.Instance.SaveData();
            }
        }
    }

    public override string ToString() => FormattableString.Invariant($"{_ratetimes}:{_dataString}:{_showToday}");

    protected override void Read(RecordReader fields)
    {
        _ratetimes = fields.Int();
        _dataString = fields.Text(_dataString);
        _showToday = fields.Int();
        if (_dataString != SavedDate.Today)
        {
            _dataString = SavedDate.Today;
            _showToday = 0;
        }
    }
}
