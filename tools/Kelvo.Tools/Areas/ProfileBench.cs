using System.Diagnostics;

namespace Kelvo.Tools;

/// <summary>A frame with a change ends by saving the whole profile, so the largest profile has to be quick to save.</summary>
internal static class ProfileBench
{
    /// <summary>More than all the games have levels.</summary>
    private const int Records = 12_000;
    private const int Saves = 200;

    /// <summary>Where there is a folder in memory the save is also timed there, without the disk's own work.</summary>
    private const string MemoryFolder = "/dev/shm";

    [Measurement("Profile")]
    private static string SaveWithEveryLevelRecorded()
    {
        var (onDisk, kilobytes) = MedianSave();
        var inFrame = MedianFrameWithSave();
        if (!Directory.Exists(MemoryFolder))
        {
            return $"a save with {Records:N0} level records ({kilobytes} KB) takes {onDisk:F1} ms; "
                + $"{inFrame:F2} ms of it in the frame that asks for it";
        }

        var temporary = Environment.GetEnvironmentVariable("TMPDIR");
        Environment.SetEnvironmentVariable("TMPDIR", MemoryFolder);
        try
        {
            var (inMemory, _) = MedianSave();
            return $"a save with {Records:N0} level records ({kilobytes} KB) takes {inMemory:F1} ms, {onDisk:F1} ms with the disk; "
                + $"{inFrame:F2} ms of it in the frame that asks for it, the rest on the writing thread";
        }
        finally
        {
            Environment.SetEnvironmentVariable("TMPDIR", temporary);
        }
    }

    /// <summary>A save written at once, waiting for the disk.</summary>
    private static (double Milliseconds, long Kilobytes) MedianSave()
    {
        using var app = WithEveryLevel();
        var player = PlayerInfo.Instance;
        var times = new List<double>();
        for (var save = 0; save < Saves; save++)
        {
            var started = Stopwatch.GetTimestamp();
            player.TrySaveData();
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }

        var kilobytes = new FileInfo(player.GetNewSavePath(player.SdkUid)).Length / 1024;
        return (times.Order().ElementAt(Saves / 2), kilobytes);
    }

    /// <summary>A frame at the home screen that asks for a save, which leaves the disk to the writing thread.</summary>
    private static double MedianFrameWithSave()
    {
        using var app = WithEveryLevel();
        var times = new List<double>();
        for (var save = 0; save < Saves; save++)
        {
            var started = Stopwatch.GetTimestamp();
            PlayerInfo.Instance.SaveData();
            app.Runtime.Step(TestApp.FrameSeconds);
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            app.Runtime.Saves.WaitForDisk();
        }

        return times.Order().ElementAt(Saves / 2);
    }

    private static TestApp WithEveryLevel()
    {
        var app = TestApp.AtHome();
        var managers = SavedManagers.All;
        SavedManagers.Install(() => [.. managers, new EveryLevel()]);
        return app;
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
