using System.Security.Cryptography;
using System.Text.Json;

namespace Kelvo.Data;

// The profile is one JSON object, encrypted, written whole after every change. Its counter "num" grows with each save
// and decides between the local file and the cloud copy.
public sealed partial class PlayerInfo
{
    private const string LoadError = "PlayerInfo LoadData Error:";
    private static readonly TimeSpan UploadInterval = TimeSpan.FromSeconds(30);

    // Never emptied, so members that no manager of this version knows survive a save.
    private readonly Dictionary<string, object?> _playerDataDic = [];
    private readonly ProfileNotices _notices = new();
    private readonly ProfileWriter _writer = new();
    private int _num;
    private bool _hasLoadData;
    private bool _hasGetServerData;
    private bool _isMerging;
    private bool _isSaveDue;

    // The file holds progress that is neither in memory nor copied elsewhere, so this run must not write over it.
    private bool _isFileProtected;
    private DateTimeOffset _submitDateTime = DateTimeOffset.MinValue;

    private ProfileFile SaveFile => new(SdkUid);

    public string GetNewSavePath(string sdkUserId) => new ProfileFile(sdkUserId).FullPath;

    /// <summary>Loads the user's profile, or starts a new one. Whatever goes wrong, the game is playable afterwards.</summary>
    public void LoadData(string sdkUserId)
    {
        SdkUid = sdkUserId;
        try
        {
            if (!TryLoadFile())
            {
                InitNew();
            }
        }
        catch (Exception e)
        {
            EngineLog.Error(LoadError + e);
        }

        _hasLoadData = true;
    }

    /// <summary>
    /// Asks for a save. The whole profile is written once, at the end of this frame or at quitting if that comes first,
    /// however often it is asked for in the frame: a move that pays four coins writes one file, not four.
    /// </summary>
    public void SaveData()
    {
        if (!_isSaveDue && MaySave())
        {
            _isSaveDue = true;
            Runtime.Current.FrameEnded += SaveWhenDue;
            Runtime.Current.Quitting += SaveWhenDue;
        }
    }

    /// <summary>Writes the profile now, and uploads it when an upload is due. Tells whether it reached the disk.</summary>
    public bool TrySaveData()
    {
        CancelDueSave();
        if (!MaySave())
        {
            return false;
        }

        try
        {
            _num++;
            SaveFile.Write(_writer.Encrypt(GetPlayerInfoDic(), SECRET));
            SubmitDataAllToServer();
            return true;
        }
        catch (Exception e)
        {
            EngineLog.Error("PlayInfo Save Error info: " + e);
            _notices.Tell("Profile.SaveFailed");
            return false;
        }
    }

    /// <summary>Takes the cloud copy unless it is older than the profile in memory, then saves the result.</summary>
    public void OnGetServerData(byte[] bytes)
    {
        Log.Error($"OnGetServerData bytes 22{bytes.Length}");
        if (Decode(bytes, "PlayerInfo OnGetServerData Error:") is not { } profile)
        {
            return;
        }

        Merge(profile, bytes, KelvoSdkController.Instance.SdkUserId);
        _hasGetServerData = true;
        SaveData();
    }

    private void SaveWhenDue() => TrySaveData();

    // Nothing is written before a profile is loaded nor while one is read, nor over a file that this run must not touch.
    private bool MaySave()
    {
        if (!_hasLoadData)
        {
            Log.Error("SaveData don't load data 000000");
        }

        return _hasLoadData && !_isMerging && !_isFileProtected;
    }

    private void CancelDueSave()
    {
        if (_isSaveDue)
        {
            Runtime.Current.FrameEnded -= SaveWhenDue;
            Runtime.Current.Quitting -= SaveWhenDue;
            _isSaveDue = false;
        }
    }

    /// <summary>The JSON text of the profile as it is now.</summary>
    public string GetPlayerInfo() => JsonText.Write(GetPlayerInfoDic());

    private Dictionary<string, object?> GetPlayerInfoDic()
    {
        _playerDataDic[KeyPlayerId] = PlayerId;
        _playerDataDic[KeyNum] = _num;
        _playerDataDic[KeySdkUid] = SdkUid;
        _playerDataDic[KeyPlayerName] = PlayerName;
        _playerDataDic[KeyCoinsNum] = Coin;
        _playerDataDic[KeyGemsNum] = Gem;
        _playerDataDic[KeyPlayTimes] = _playtimes;
        _playerDataDic[KeyOldPlayTimes] = _oldPlaytimes;
        _playerDataDic[KeySetNicknameTimes] = SetNicknameTimes;
        foreach (var manager in SavedManagers.All)
        {
            manager.SaveData(_playerDataDic);
        }

        return _playerDataDic;
    }

    private static Dictionary<string, object?>? Decode(byte[] bytes, string errorPrefix)
    {
        try
        {
            return JsonText.ParseObject(DecryptAes(bytes, SECRET));
        }
        catch (Exception e) when (e is CryptographicException or JsonException)
        {
            EngineLog.Error(errorPrefix + e.Message);
            return null;
        }
    }

    private bool TryLoadFile()
    {
        byte[]? bytes;
        try
        {
            bytes = SaveFile.Read();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ProtectFile(e);
            return false;
        }

        if (bytes is null)
        {
            return false;
        }

        if (Decode(bytes, LoadError) is not { } profile)
        {
            KeepCopy(bytes, "Profile.Damaged");
            return false;
        }

        Merge(profile, bytes, SdkUid);
        Log.Info($"LoadData222:{bytes.Length} bytes");
        return true;
    }

    private void InitNew()
    {
        Log.Info("PlayerInfo InitNew 000000000000");
        _num = 0;
        _playerId = "";
        _playerName = "";
        _setNicknameTimes = 0;
        _hasLoadData = true;
        ItemManager.Instance.GiveNewPlayerGift();
        TrySaveData();

        // Every manager now loads what it has just written: from memory, since the file may not have been writable.
        SetPlayerInfoAll(JsonText.ParseObject(GetPlayerInfo()), SdkUid);
    }

    private void Merge(Dictionary<string, object?> profile, byte[] bytes, string sdkUserId)
    {
        if (!SetPlayerInfoAll(profile, sdkUserId))
        {
            KeepCopy(bytes, "Profile.PartlyDamaged");
        }
    }

    /// <summary>Takes over a profile that is not older than the one in memory. False when a manager failed to read it.</summary>
    private bool SetPlayerInfoAll(Dictionary<string, object?> profile, string sdkUserId)
    {
        if (MyJsonData.GetInt(profile, KeyNum) < _num)
        {
            return true;
        }

        SdkUid = sdkUserId;
        foreach (var (key, value) in profile)
        {
            _playerDataDic[key] = value;
        }

        _isMerging = true;
        var isComplete = TryRead(SetPlayerInfo, profile);
        foreach (var manager in SavedManagers.All)
        {
            isComplete &= TryRead(manager.LoadData, profile);
        }

        _isMerging = false;
        return isComplete;
    }

    // One game's unreadable record must not cost the player the progress of the games after it.
    private static bool TryRead(Action<Dictionary<string, object?>> read, Dictionary<string, object?> profile)
    {
        try
        {
            read(profile);
            return true;
        }
        catch (Exception e)
        {
            EngineLog.Error(LoadError + e);
            return false;
        }
    }

    private void SetPlayerInfo(Dictionary<string, object?> profile)
    {
        _num = MyJsonData.GetInt(profile, KeyNum);
        if (IsFallbackPlayerName(_playerName))
        {
            PlayerName = MyJsonData.GetString(profile, KeyPlayerName);
        }

        PlayerId = MyJsonData.GetString(profile, KeyPlayerId);
        Coin = Math.Max(MyJsonData.GetInt(profile, KeyCoinsNum), 0);
        Gem = Math.Max(MyJsonData.GetInt(profile, KeyGemsNum), 0);
        _playtimes = MyJsonData.GetInt(profile, KeyPlayTimes);
        _oldPlaytimes = MyJsonData.GetInt(profile, KeyOldPlayTimes);
        var renames = MyJsonData.GetInt(profile, KeySetNicknameTimes);
        _setNicknameTimes = renames > 0 ? renames : Store.GetInt(nameof(SetNicknameTimes));
    }

    private void KeepCopy(byte[] bytes, string noticeKey)
    {
        try
        {
            _notices.Tell(noticeKey, SaveFile.KeepCopy(bytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ProtectFile(e);
        }
    }

    private void ProtectFile(Exception cause)
    {
        EngineLog.Error(LoadError + cause.Message);
        _isFileProtected = true;
        _notices.Tell("Profile.Unavailable");
    }

    // Uploads wait for the cloud copy, which they would otherwise replace unseen.
    private void SubmitDataAllToServer()
    {
        if (!_hasGetServerData)
        {
            Log.Info("SubmitDataAllToServer don't get server data 000000");
            return;
        }

        var now = Runtime.Current.Clock.GetUtcNow();
        if (now - _submitDateTime > UploadInterval)
        {
            _submitDateTime = now;
            KelvoSdkManager.Instance.UpdateServerData(GetNewSavePath(KelvoSdkController.Instance.SdkUserId));
        }
    }
}
