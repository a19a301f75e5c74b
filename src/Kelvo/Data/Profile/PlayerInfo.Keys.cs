/*
 * Fixes the names under which GetPlayerInfoDic writes and SetPlayerInfo reads the player's values,
 * and those for the managers' records. They share one flat dictionary that tells letter case
 * apart, so each text must be unique, and changing one makes the value in existing profiles read
 * as missing.
 */
namespace Kelvo.Data;

// The member names of the profile's JSON object: first the player's own, then those of the saved managers.
public sealed partial class PlayerInfo
{
    /// <summary>
    /// A new key of the player's own also belongs in IsOwnKey, or it is not read again when taken
    /// from the cloud copy.
    /// </summary>
    public const string KeyPlayerId = "playerid";
    /// <summary>
    /// The save counter: a cloud copy is merged when its number is at least the one in memory.
    /// </summary>
    public const string KeyNum = "num";
    /// <summary>
    /// A profile with a non-empty id other than the current user's is set aside, not loaded.
    /// </summary>
    public const string KeySdkUid = "sdkuid";
    public const string KeyPlayerName = "playername";
    public const string KeyCoinsNum = "coin";
    public const string KeyGemsNum = "gem";
    public const string KeyPlayTimes = "PlayTimes1";
    /// <summary>
    /// A separate member from KeyPlayTimes, despite the likeness; both are saved.
    /// </summary>
    public const string KeyOldPlayTimes = "PlayTimes";
    public const string KeySetNicknameTimes = "setnicknametimes";

    public const string KeyItems = "items";
    /// <summary>
    /// PlayerDataManager reads this on loading and removes it on saving.
    /// </summary>
    public const string KeyHighScore = "highscore";
    public const string KeyBlock2Data = "block2data";
    public const string KeyBlock2LevelData = "block2leveldata";
    public const string KeyBlock1LevelData = "block1leveldata";
    public const string KeyBlock1Data = "block1data";
    public const string KeyNumberBlockClassicData = "numberblockdiffdata";
    public const string KeyNumberBlockClassicLevelData = "numberblockdifflvldata";
    public const string KeyNumberBlockCasualData = "numberblockcasualdata";
    public const string KeyNumberBlockCasualLevelData = "numberblockcasuallvldata";
    public const string KeyClassic2048Data = "classic2048data";
    public const string KeyBallxData = "ballxdata";
    public const string KeyAnimalJumpData = "animaljumpdata";
    public const string KeySnakeData = "snakedata";
    public const string KeyZinniaData = "zinniadata";
    public const string KeyRatData = "RatData";
    public const string KeyTodayChallengeData = "todaychallengedatadict";
    public const string KeyTodayChallengeTotalData = "todaychallengetotaldata";
    public const string KeyUnlockData = "UnlockData";
    public const string KeySealData = "sealdata";
    public const string KeySignedData = "signeddata";
    public const string KeyGameData = "gamedata";
    public const string KeyJigsaw = "jlevel";
    public const string KeyHanoiTowerData = "hanoitowerdata";
    public const string KeyDropBlockData = "dropblockdata";
    public const string KeyDropBlockLevelData = "dropblockleveldata";
    public const string KeyShopData = "shopdata";
    public const string KeyMinesweeperLevelData = "minesweeperleveldata";
    public const string KeyMinesweeperDifficultyData = "minesweeperdifficultydata";
    public const string KeySudokuLevelData = "sudokuleveldata";
    public const string KeySudokuDifficultyData = "sudokudifficultydata";
}
