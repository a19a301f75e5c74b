using System.Diagnostics;

namespace Kelvo.Tools;

/// <summary>Every change saves the whole profile within its frame, so the largest profile has to be quick to save.</summary>
internal static class ProfileBench
{
    /// <summary>More than all the games have levels.</summary>
    private const int Records = 12_000;
    private const int Saves = 200;

    [Measurement("Profile")]
    private static string SaveWithEveryLevelRecorded()
    {
        using var app = TestApp.AtHome();
        var managers = SavedManagers.All;
        SavedManagers.Install(() => [.. managers, new EveryLevel()]);
        var player = PlayerInfo.Instance;
        var times = new List<double>();
        for (var save = 0; save < Saves; save++)
        {
            var started = Stopwatch.GetTimestamp();
            player.SaveData();
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }

        var kilobytes = new FileInfo(player.GetNewSavePath(player.SdkUid)).Length / 1024;
        var median = times.Order().ElementAt(Saves / 2);
        return $"a save with {Records:N0} level records ({kilobytes} KB) takes {median:F1} ms";
    }

    private sealed class EveryLevel : Singleton<EveryLevel>
    {
        private readonly RecordList<LevelRecord> _levels =
            [.. Enumerable.Range(1, Records).Select(id => new LevelRecord { Id = id })];

        public override void SaveData(Dictionary<string, object?> dict) => dict[nameof(EveryLevel)] = _levels.ToString();
    }

    /// <summary>As wide as the widest level record of any game.</summary>
    private sealed class LevelRecord : ItemData
    {
        public int Id { get; init; }

        public override string ToString() => Join(Id, 6, 3, 120, 0, 1);
    }
}
