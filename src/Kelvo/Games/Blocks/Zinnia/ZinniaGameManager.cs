using Kelvo.Shell;
using static Kelvo.Games.Blocks.Zinnia.ZinniaDataManager;

namespace Kelvo.Games.Blocks.Zinnia;

/// <summary>
/// Zinnia's rules and its way from level to level. Every call leaves the run settled and stored, so the screen may be
/// paused, left or closed at any point of its animations.
/// </summary>
public sealed class ZinniaGameManager : IPausedByPopups
{
    public const int TutorialSteps = 3;

    private const int SmallestGroup = 2;
    private const int CoinsPerGame = 20;

    private bool _bIsPass;

    public ZinniaGameManager() => Runtime.Current.Set<IPausedByPopups>(this);

    public enum emClickMode
    {
        oneClick,

        /// <summary>The first tap shows a group and the second removes it.</summary>
        twoClick,
    }

    public enum emGameState
    {
        GameReady,
        GamePlay,

        /// <summary>The level is passed, and the next board is still to come.</summary>
        GameEnd,

        /// <summary>The level is lost.</summary>
        GameOver,
    }

    /// <summary>Passes whether the board is a stored one, and the head start of a revive that the score includes.</summary>
    public event Action<bool, int>? BoardStarted;

    public static ZinniaGameManager Instance => Runtime.Current.Get<ZinniaGameManager>();

    public StarBoard Board { get; private set; } = new();

    /// <summary>The group that waits for its second tap.</summary>
    public IReadOnlyList<Vector2Int> selectedList { get; private set; } = [];

    public emGameState gameState { get; private set; }

    public emClickMode clickMode { get; private set; }

    public bool pasueGame { get; set; }

    /// <summary>The revive was declined and the result given.</summary>
    public bool IsGameOver { get; private set; }

    /// <summary>Coins earned in this game.</summary>
    public int GameCoins { get; private set; }

    public bool IsPlaying => gameState == emGameState.GamePlay && !pasueGame;

    private static ZinniaDataManager Data => ZinniaDataManager.Instance;

    /// <summary>Starts the current level from its stored board or a new one; a lost level stays lost.</summary>
    public void StarGame() => StartBoard(headStart: 0);

    public void ClickModeClicked(bool isOn)
    {
        clickMode = isOn ? emClickMode.oneClick : emClickMode.twoClick;
        ResetSelectList();
    }

    /// <summary>Takes a tap on a flower, and tells whether <see cref="DeleteSelectedList"/> is to follow.</summary>
    public bool Select(Vector2Int cell)
    {
        if (selectedList.Contains(cell))
        {
            return true;
        }

        selectedList = Board.GetSelectedList(cell);
        return clickMode == emClickMode.oneClick;
    }

    public void ResetSelectList() => selectedList = [];

    /// <summary>Removes and scores the selection; null when it is no group. <see cref="GameEnd"/> follows either way.</summary>
    public Removal? DeleteSelectedList()
    {
        var group = selectedList;
        ResetSelectList();
        if (group.Count < SmallestGroup)
        {
            return null;
        }

        foreach (var cell in group)
        {
            Board[cell] = null;
        }

        Data.curScore += GetGroupScore(group.Count);
        Data.curLine += group.Count;
        AchievementsManager.Instance.SetUnlockAchievements(Data.curScore);
        var removal = new Removal(group, Board.adjustMatrix(), Data.curScore, CheckPass());
        SaveLevelData();
        return removal;
    }

    /// <summary>Settles the level, once, if no group is left: the bonus, and for a pass the coins and the next level.</summary>
    public LevelEnd? GameEnd()
    {
        if (gameState != emGameState.GamePlay || !Board.IsEnded())
        {
            return null;
        }

        List<Vector2Int> leftovers = [.. Board.CellsByColumn.Reverse()];
        (Board, Data.LevelData) = (new StarBoard(), "");
        Data.curScore += GetReward(leftovers.Count);
        var reachedTarget = CheckPass();
        var end = new LevelEnd(leftovers, Data.curScore, _bIsPass ? GetCoinReward(Data.Level) : 0, reachedTarget);
        if (end.IsPassed)
        {
            NextLevel(end.Coins);
        }
        else
        {
            (gameState, Data.AwaitsRevive) = (emGameState.GameOver, true);
        }

        return end;
    }

    public void ChangeStarColor(Vector2Int cell, int color)
    {
        Board[cell] = color;
        OnBoardChanged();
    }

    public List<StarMove> ChangeOrderStarsMatrix()
    {
        var moves = Board.Shuffle(Runtime.Current.Random);
        OnBoardChanged();
        return moves;
    }

    public void PauseGame()
    {
        pasueGame = true;
        OnBoardChanged();
    }

    public void ResumeGame() => pasueGame = false;

    /// <summary>Only a board in play is stored: never a finished one, nor the lack of one.</summary>
    public void SaveLevelData()
    {
        if (gameState == emGameState.GamePlay)
        {
            Data.LevelData = Board.ToString();
        }
    }

    public void GameRevive()
    {
        AudioManager.Instance.PlayAudio("gameover");
        ReviveDialog.Show(Localization.GetString("GameOver.reason4", Data.Level), Revive, GameOver);
    }

    /// <summary>Plays the level again on a new board, from the previous level's target and a head start.</summary>
    public void Revive()
    {
        var level = Data.Level;
        var headStart = GetReviveScoreByLevel(level);
        (Data.curScore, Data.curLine) = level == 1 ? (headStart, 0) : (GetScoreByLevel(level - 1) + headStart, Data.curLine);
        (Data.LevelData, Data.AwaitsRevive, _bIsPass) = ("", false, false);
        StartBoard(headStart);
    }

    public void GameOver()
    {
        var isNewBest = Data.RaiseHighScore(Data.curScore);
        GemRevives.Instance.Reset();
        Data.SubmitHighScoreToLeaderboard();
        BlockModes.PostResult(GameMode.zinnia, Data.curScore, Data.curLine);
        GameCoins += CoinsPerGame;
        TipsManager.Instance.AddCoin(CoinsPerGame, Scene.ScreenToUi(Scene.Size / 2));
        var result = new GameOverData
        {
            gameOverType = GameOverType.Score,
            score = Data.curScore,
            isNewHighScore = isNewBest,
            highScore = Data.HighScore,
            coins = GameCoins,
        };
        ClearRun();
        IsGameOver = true;
        GameOverDialog.Show(result);
    }

    /// <summary>Goes back to the first level without starting a board.</summary>
    public void Restart()
    {
        ClearRun();
        (Data.IsHighScore, IsGameOver, PlayerInfo.Instance.PickupCoin) = (false, false, 0);
    }

    private void ClearRun()
    {
        (Data.LevelData, Data.AwaitsRevive, Data.curScore, Data.curLine, Data.Level) = ("", false, 0, 0, 1);
        (Board, gameState, GameCoins, _bIsPass) = (new StarBoard(), emGameState.GameReady, 0, false);
        ResetSelectList();
    }

    private void StartBoard(int headStart)
    {
        (pasueGame, IsGameOver) = (false, false);
        var known = Data.AwaitsRevive ? new StarBoard()
            : PlayerInfo.Instance.ZinniaPlayedBefore < TutorialSteps ? StarBoard.FirstPlay()
            : StarBoard.FromString(Data.LevelData);
        Board = known ?? StarBoard.Dealt(Runtime.Current.Random);
        gameState = Data.AwaitsRevive ? emGameState.GameOver : emGameState.GamePlay;
        OnBoardChanged();
        BoardStarted?.Invoke(known is not null, headStart);
    }

    private void OnBoardChanged()
    {
        ResetSelectList();
        SaveLevelData();
    }

    /// <summary>True the first time in a level that the score stands at the target.</summary>
    private bool CheckPass()
    {
        var isNews = !_bIsPass && Data.curScore >= Data.curNeedScore;
        _bIsPass |= isNews;
        return isNews;
    }

    private void NextLevel(int coins)
    {
        (gameState, _bIsPass) = (emGameState.GameEnd, false);
        GameCoins += coins;
        PlayerInfo.Instance.Coin += coins;
        Data.RaiseHighScore(Data.curScore);
        Data.Level = Data.nextLevel;
        BlockModes.PostResult(GameMode.zinnia, Data.curScore, Data.curLine);
    }
}
