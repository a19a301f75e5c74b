using Kelvo.App;
using Kelvo.Tests.Services;
using Microsoft.Extensions.Time.Testing;

namespace Kelvo.Tests.Data;

/// <summary>The saved managers on a bare runtime, at noon on 14 March 2026, with a plug-in that never answers.</summary>
internal sealed class ProfileFixture : IDisposable
{
    private readonly Sandbox _sandbox;

    public ProfileFixture()
    {
        _sandbox = new Sandbox(options => options with { Clock = Clock });
        Start();
    }

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));

    public FakeActivity Plugin { get; private set; } = null!;

    public string UserId => KelvoSdkController.Instance.SdkUserId;

    public string Path => PlayerInfo.Instance.GetNewSavePath(UserId);

    /// <summary>The profile as the disk holds it once the frame has ended, which is when a change is written.</summary>
    public string SavedText
    {
        get
        {
            EndFrame();
            return PlayerInfo.DecryptAes(File.ReadAllBytes(Path), PlayerInfo.SECRET);
        }
    }

    public IEnumerable<string> Logged => _sandbox.Log.Select(entry => entry.Text);

    public static byte[] Encrypt(string json) => PlayerInfo.EncryptAes(json, PlayerInfo.SECRET);

    /// <summary>How many times the profile was written: each write stores a count one higher.</summary>
    public int Writes => MyJsonData.GetInt(JsonText.ParseObject(SavedText), PlayerInfo.KeyNum);

    public string Saved(string key) => MyJsonData.GetString(JsonText.ParseObject(SavedText), key);

    /// <summary>Loads the profile, after putting one with this text on disk.</summary>
    public PlayerInfo Login(string? json = null)
    {
        if (json is not null)
        {
            File.WriteAllBytes(Path, Encrypt(json));
        }

        PlayerInfo.Instance.Init();
        PlayerInfo.Instance.LoadData(UserId);
        return PlayerInfo.Instance;
    }

    /// <summary>Ends a frame and waits for the saves that it asked for to reach the disk.</summary>
    public void EndFrame()
    {
        _sandbox.Runtime.Step(1 / 60f);
        _sandbox.Runtime.Saves.Flush();
    }

    public PlayerInfo Restart()
    {
        _sandbox.Restart();
        Start();
        return Login();
    }

    public void Dispose() => _sandbox.Dispose();

    private void Start()
    {
        Plugin = FakeActivity.Install();
        Plugin.Results[nameof(INativeActivity.GetID)] = "device";
        SaveOrder.Install();
    }
}
