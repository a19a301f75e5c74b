using System.Globalization;

namespace Kelvo.Games.Logic.Jigsaw;

/// <summary>A level number: the one reached in the profile, or one in the list.</summary>
public sealed class JigsawData : ItemData
{
    public int Level { get; set; } = 1;

    public override string ToString() => Join(Level) + ",";

    protected override void Read(RecordReader fields) =>
        Level = int.Parse(fields.Source.Split(',')[0], CultureInfo.InvariantCulture);
}

/// <summary>How far the player has come, and which level is being played.</summary>
public sealed class JigsawManager : Singleton<JigsawManager>
{
    /// <summary>Its level is the first that is not yet complete.</summary>
    public JigsawData Data { get; } = new();

    public int SelectLevel { get; set; } = 1;

    public bool HasNextLevel => SelectLevel < ConfigJigsaw.datas.Count;

    /// <summary>The hints given on the current board.</summary>
    public int UseHintNumber
    {
        get;
        set
        {
            field = value;
            EventCenter.NotifyEvent(eEventType.UseHintChanged);
        }
    }

    public override void LoadData(Dictionary<string, object?> dict)
    {
        Data.Load(dict, PlayerInfo.KeyJigsaw);
        SelectLevel = Data.Level = Math.Clamp(Data.Level, 1, ConfigJigsaw.datas.Count);
    }

    public override void SaveData(Dictionary<string, object?> dict) => dict[PlayerInfo.KeyJigsaw] = Data.ToString();

    /// <summary>Only the level reached moves the player on.</summary>
    public void CompleteSelectLevel()
    {
        if (HasNextLevel && SelectLevel == Data.Level)
        {
            Data.Level++;
            PlayerInfo.Instance.SaveData();
        }
    }

    /// <summary>The way on from any level is the level reached.</summary>
    public void UpdateNextLevel()
    {
        if (HasNextLevel)
        {
            SelectLevel = Data.Level;
        }
    }
}
