namespace Kelvo.Games.Arcade;

/// <summary>Keeps one record in the profile, as text under the given key.</summary>
public abstract class RecordDataManager<TSelf, TRecord>(string key) : Singleton<TSelf>
    where TSelf : class, new()
    where TRecord : ItemData, new()
{
    protected TRecord Record { get; private set; } = new();

    public override void LoadData(Dictionary<string, object?> dict) => SetSaveDataString(MyJsonData.GetString(dict, key));

    public override void SaveData(Dictionary<string, object?> dict) => dict[key] = GetSaveDataString();

    public TRecord GetSaveData() => Record;

    public string GetSaveDataString() => Record.ToString();

    /// <summary>Replaces the record; an empty text leaves it as it is.</summary>
    public void SetSaveDataString(string text)
    {
        if (text.Length > 0)
        {
            Record = new TRecord();
            Record.FromString(text);
        }
    }

    protected void Change(Action<TRecord> change)
    {
        change(Record);
        PlayerInfo.Instance.SaveData();
    }

    /// <summary>Makes the change only when the value beats the stored one, and says whether it did.</summary>
    protected bool Raise(int stored, int value, Action<TRecord> change)
    {
        if (value > stored)
        {
            Change(change);
        }

        return value > stored;
    }
}
