using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;

namespace Kelvo.Data;

// The profile is one JSON object, encrypted, written whole at the end of each frame that changed it. Its counter "num"
// grows with each save and decides between the local file and the cloud copy.
public sealed partial class PlayerInfo : IDisposable
{
    private const string LoadError = "PlayerInfo LoadData Error:";
    private const string ChoiceToldKey = "ProfileChoiceTold";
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

    // The app is ending: no frame will end again, so a change is written at once.
    private bool _isQuitting;

    // A save came too soon after an upload to be uploaded itself.
    private bool _isUploadBehind;

    // The file holds progress that is neither in memory nor copied elsewhere, so this run must not write over it.
    private bool _isFileProtected;

    // Members of the profile that did not read back, to be taken from the cloud copy if they read there; and the bytes
    // of the file as it was read, which the cloud may hand back as its copy while it has none of its own.
    private readonly HashSet<string> _damagedKeys = [];
    private byte[]? _fileBytes;
    private DateTimeOffset _submitDateTime = DateTimeOffset.MinValue;

    public PlayerInfo() => Runtime.Current.Quitting += OnQuitting;

    private ProfileFile SaveFile => new(SdkUid);

    public string GetNewSavePath(string sdkUserId) => new ProfileFile(sdkUserId).FullPath;

    /// <summary>Loads the user's profile, or starts a new one. Whatever goes wrong, the game is playable afterwards.</summary>
    public void LoadData(string sdkUserId)
    {
        if (!_hasLoadData)
        {
            Preferences.Plain.Troubled += TellOf;
            Preferences.Encrypted.Troubled += TellOf;
        }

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
        if (_isQuitting)
        {
            TrySaveData();
        }
        else if (!_isSaveDue && MaySave())
        {
            _isSaveDue = true;
            Runtime.Current.FrameEnded += SaveWhenDue;
        }
    }

    /// <summary>
    /// Writes the profile now, with whatever else this frame asked to save, and uploads it when an upload is due. Waits
    /// for the disk, and tells whether the file reached it.
    /// </summary>
    public bool TrySaveData()
    {
        var isWritten = false;
        if (AskToWrite(written => isWritten = written))
        {
            Runtime.Current.Saves.Flush();
        }

        return isWritten;
    }

    /// <summary>
    /// Takes the cloud copy unless it is older than the profile in memory, and of an older one what did not read back from
    /// the file; then saves the result. Another user's copy, or one that cannot be read, is kept beside and never taken.
    /// </summary>
    public void OnGetServerData(byte[] bytes)
    {
        Log.Error($"OnGetServerData bytes 22{bytes.Length}");
        var copy = Decode(bytes, "PlayerInfo OnGetServerData Error:");
        if (copy is null)
        {
            // Kept beside, so that the profile's next upload, which replaces it, loses nothing.
            KeepCopy(bytes, "Profile.DamagedCopy");
        }
        else if (_fileBytes is not null && bytes.AsSpan().SequenceEqual(_fileBytes))
        {
            Log.Info("OnGetServerData: the copy is the file itself");
        }
        else if (IsSomeoneElses(copy))
        {
            KeepCopy(bytes, "Profile.ForeignCopy");
        }
        else if (MyJsonData.GetInt(copy.Members, KeyNum) >= _num)
        {
            Merge(copy, bytes);
        }
        else
        {
            TakeDamagedMembersFrom(copy);
        }

        _hasGetServerData = true;
        _fileBytes = null;
        SaveData();
    }

    /// <summary>
    /// Uploads what was saved since the last upload. The runtime disposes the player after the quitting hooks, so the
    /// saves that they make are in, and the cloud copy is not left behind the file until the next run.
    /// </summary>
    public void Dispose()
    {
        // The answers of the last saves come first: they may leave an upload behind. The writing thread turns the profile
        // into bytes with the writer, so nothing may wait for the disk once it is disposed.
        var saves = Runtime.Current.Saves;
        saves.Flush();
        if (_isUploadBehind)
        {
            _isUploadBehind = false;
            Upload();
            saves.Flush();
        }

        _writer.Dispose();
    }

    private void SaveWhenDue() => AskToWrite();

    // The profile as it is now goes with the frame's saves; it is turned into its file's bytes on the writing thread.
    // Once the file is on the disk it is uploaded, if an upload is due.
    private bool AskToWrite(Action<bool>? then = null)
    {
        CancelDueSave();
        if (!MaySave())
        {
            return false;
        }

        Dictionary<string, object?> profile;
        try
        {
            _num++;
            profile = new(GetPlayerInfoDic());
        }
        catch (Exception e)
        {
            Written(e);
            return false;
        }

        var key = SECRET;
        Runtime.Current.Saves.Write(SaveFile.FullPath, () => _writer.Encrypt(profile, key), Written);
        return true;

        void Written(Exception? failure)
        {
            if (failure is null)
            {
                SubmitDataAllToServer();
            }
            else
            {
                EngineLog.Error("PlayInfo Save Error info: " + failure);
                _notices.Tell("Profile.SaveFailed");
            }

            then?.Invoke(failure is null);
        }
    }

    private void OnQuitting()
    {
        _isQuitting = true;
        if (_isSaveDue)
        {
            TrySaveData();
        }
    }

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

    private static ProfileContent? Decode(byte[] bytes, string errorPrefix)
    {
        try
        {
            return ProfileFile.Decode(bytes);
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

        // Another player's file, copied over this one: their progress is no more to be taken than to be lost.
        if (IsSomeoneElses(profile))
        {
            KeepCopy(bytes, "Profile.Foreign");
            return false;
        }

        _fileBytes = bytes;
        Merge(profile, bytes, isFile: true);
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
        SetPlayerInfoAll(new(JsonText.ParseObject(GetPlayerInfo()), new HashSet<string>()));
    }

    /// <summary>The file is read whatever its counter says; a copy only when it is not older than the profile in memory.</summary>
    private void Merge(ProfileContent profile, byte[] bytes, bool isFile = false)
    {
        if ((isFile || MyJsonData.GetInt(profile.Members, KeyNum) >= _num) && !SetPlayerInfoAll(profile))
        {
            KeepCopy(bytes, "Profile.PartlyDamaged");
        }
    }

    /// <summary>Takes over a profile. False when a member of it did not read back.</summary>
    private bool SetPlayerInfoAll(ProfileContent profile)
    {
        foreach (var (key, value) in profile.Members)
        {
            _playerDataDic[key] = value;
        }

        _damagedKeys.Clear();
        _damagedKeys.UnionWith(profile.Garbled);
        _isMerging = true;
        var isSound = Read(profile.Members, SavedManagers.All, withOwnValues: true) && profile.IsSound;

        // A lost name leaves a member missing, which only the managers can tell.
        if (profile.LostNames)
        {
            _damagedKeys.UnionWith(GetPlayerInfoDic().Keys.Except(profile.Members.Keys));
        }

        _isMerging = false;
        return isSound;
    }

    /// <summary>
    /// Reads the player's own values if asked and each manager's records. A manager that cannot read its records, or reads
    /// one as defaults, has the members that fail on their own added to the damaged ones.
    /// </summary>
    private bool Read(Dictionary<string, object?> profile, IEnumerable<ISaveHooks> managers, bool withOwnValues)
    {
        var damagedBefore = _damagedKeys.Count;
        var isSound = !withOwnValues || TryRead(SetPlayerInfo, profile);
        foreach (var manager in managers)
        {
            if (!TryRead(manager.LoadData, profile))
            {
                isSound = false;
                _damagedKeys.UnionWith(KeysOf(manager).Where(key =>
                    profile.ContainsKey(key) && !TryRead(manager.LoadData, new() { [key] = profile[key] })));
                TryRead(manager.LoadData, profile);
            }
        }

        return isSound && _damagedKeys.Count == damagedBefore;
    }

    // Members of the file that did not read back are taken from an older cloud copy, where they read. The rest of it is
    // older than what the player has.
    private void TakeDamagedMembersFrom(ProfileContent copy)
    {
        var taken = _damagedKeys.Where(key => key != KeyNum && copy.Members.ContainsKey(key) && !copy.Garbled.Contains(key)).ToList();
        if (taken.Count == 0)
        {
            return;
        }

        var profile = new Dictionary<string, object?>(GetPlayerInfoDic());
        foreach (var key in taken)
        {
            profile[key] = copy.Members[key];
        }

        if (taken.Contains(KeyPlayerName))
        {
            _playerName = "";
        }

        _damagedKeys.ExceptWith(taken);
        _isMerging = true;
        Read(profile, SavedManagers.All.Where(manager => KeysOf(manager).Overlaps(taken)), withOwnValues: taken.Any(IsOwnKey));
        _isMerging = false;
        EngineLog.Info($"Taken from the cloud copy: {string.Join(", ", taken)}; still damaged: {string.Join(", ", _damagedKeys)}");
    }

    private static HashSet<string> KeysOf(ISaveHooks manager)
    {
        var written = new Dictionary<string, object?>();
        manager.SaveData(written);
        return [.. written.Keys];
    }

    private static bool IsOwnKey(string key) =>
        key is KeyPlayerId or KeyNum or KeySdkUid or KeyPlayerName or KeyCoinsNum or KeyGemsNum or KeyPlayTimes
            or KeyOldPlayTimes or KeySetNicknameTimes;

    // A profile that names another user as its own. One that names none was written by hand or by a test.
    private bool IsSomeoneElses(ProfileContent profile) => profile.SdkUid is { Length: > 0 } owner && owner != SdkUid;

    // One game's unreadable record must not cost the player the progress of the games after it.
    private static bool TryRead(Action<Dictionary<string, object?>> read, Dictionary<string, object?> profile)
    {
        var unreadable = UnreadableRecords.Count;
        try
        {
            read(profile);
            return UnreadableRecords.Count == unreadable;
        }
        catch (Exception e)
        {
            EngineLog.Error(LoadError + e);
            return false;
        }
    }

    private void SetPlayerInfo(Dictionary<string, object?> profile)
    {
        _num = Count(profile, KeyNum, least: 0);
        if (IsFallbackPlayerName(_playerName))
        {
            PlayerName = MyJsonData.GetString(profile, KeyPlayerName);
        }

        PlayerId = MyJsonData.GetString(profile, KeyPlayerId);
        Coin = Count(profile, KeyCoinsNum, least: 0);
        Gem = Count(profile, KeyGemsNum, least: 0);
        _playtimes = Count(profile, KeyPlayTimes);
        _oldPlaytimes = Count(profile, KeyOldPlayTimes);
        var renames = Count(profile, KeySetNicknameTimes);
        _setNicknameTimes = renames > 0 ? renames : Store.GetInt(nameof(SetNicknameTimes));
    }

    // One of the player's own numbers; a missing one is 0. Anything but a whole number from the least up marks the member
    // as damaged: a number then reads as the nearest one in range, anything else as the least.
    private int Count(Dictionary<string, object?> profile, string key, int least = int.MinValue)
    {
        if (profile.GetValueOrDefault(key) is not { } value)
        {
            return Math.Max(least, 0);
        }

        var text = value.toStr();
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole) && whole >= least)
        {
            return whole;
        }

        EngineLog.Error($"{LoadError} {key} is {text}");
        _damagedKeys.Add(key);
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? Math.Max(int.CreateSaturating(number), least)
            : Math.Max(least, 0);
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

    /// <summary>
    /// Tells the player which of the profiles that the data folder holds was taken up, and that the others are kept
    /// untouched beside it. Told once for each set of files, not at every start: nothing changes on the disk.
    /// </summary>
    internal void TellOfChoice(ProfileChoice choice)
    {
        if (choice.PassedOver.Count == 0)
        {
            Preferences.Plain.DeleteKey(ChoiceToldKey);
            return;
        }

        var told = string.Join('/', [choice.FileName, .. choice.PassedOver]);
        if (Preferences.Plain.GetString(ChoiceToldKey) != told)
        {
            Preferences.Plain.SetString(ChoiceToldKey, told);
            _notices.Tell("Profile.OthersKept", choice.FileName, string.Join('\n', choice.PassedOver));
        }
    }

    // The settings and the games in progress are kept apart from the profile, but the player sees them as one.
    private void TellOf(PreferencesTrouble trouble)
    {
        if (trouble.IsSetAside)
        {
            _notices.Tell("Preferences.Damaged", Path.GetFileName(trouble.Path));
        }
        else
        {
            _notices.Tell("Preferences.SaveFailed", trouble.Path);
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
        _isUploadBehind = now - _submitDateTime <= UploadInterval;
        if (!_isUploadBehind)
        {
            _submitDateTime = now;
            Upload();
        }
    }

    private void Upload() => KelvoSdkManager.Instance.UpdateServerData(GetNewSavePath(SdkUid));
}
