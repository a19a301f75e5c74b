/*
 * Fills the falling-block screen and passes the player's input to UIGameFalling. Opening it runs
 * UpdateUI, which writes all figures at once, picks the row of keys and refreshes the theme. After
 * that the handlers subscribed in OnStart bring changes in with count-ups and rising tips. The
 * pair _shown links the two ways: it holds the score and best last displayed, from which the next
 * count-up starts.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Blocks.Falling;

/// <summary>The falling-block mode's screen: the figures of <see cref="UIGameFalling"/> and its keys, themed.</summary>
public sealed partial class InGameUI : GameScreen
{
    private const float NewsDelay = 1.5f;
    private const float LevelDelay = 4.5f;

    private (int Score, int Best) _shown;

    private static UIGameFalling Game => UIGameFalling.Instance;

    private static int Best => PlayerDataManager.GetHighScoreByMode(PlayerData.GameMode);

    private static string SpeedText => $"X {Game.Speed}";

    private static int LevelNumber => Game.CurrentLevel.level.level;

    /// <summary>One step to the left, for a key that does not repeat.</summary>
    public static void OnClickLeftBtn()
    {
        Game.isDoubleLeft = true;
        Game.MoveBlock("left");
    }

    public static void OnClickRightBtn()
    {
        Game.isDoubleRight = true;
        Game.MoveBlock("right");
    }

    public override void Open(object?[] args)
    {
        base.Open(args);
        UpdateUI();
    }

    public void UpdateUI()
    {
        // A stored type other than 0 or 1, say 7, falls back to the third row, so one row of keys
        // is shown whatever was stored.
        var layout = PlayerInfo.Instance.OperatorType is 0 or 1 ? PlayerInfo.Instance.OperatorType : 2;
        foreach (var (index, keys) in _operators.Index())
        {
            keys.Active = index == layout;
        }

        // Without this, the first score event after opening would count up from an outdated
        // figure.
        _shown = (Game.Score, Best);
        (_currentScore.Value.Text, _highScore.Value.Text) = (Grouped(Game.Score), Grouped(Best));
        (_currentSpeed.Value.Text, _currentLevel.Value.Text) = (SpeedText, $"{LevelNumber}");
        _currentLines.Value.Text = $"{Game.Lines}";
        ShowAudio();
        foreach (var node in Subtree())
        {
            node.GetComponent<ThemeHelp>()?.UpdateUI();
        }
    }

    protected override void OnStart()
    {
        Game.UpdateScoreEvent += UpdateScore;
        Game.UpdateSpeedEvent += UpdateSpeed;
        Game.UpdateLevelEvent += UpdateLevel;
    }

    protected override void OnMenuRetry() => Game.Restart();

    private static void CountUp(Stat stat, int from, int to) =>
        Tween.Value(from, to, 0.5f, value => stat.Value.Text = Grouped((int)value), stat).Delayed(0.1f);

    private static void PlayTip(Label tip, float y, string text)
    {
        // The ending of an earlier run would otherwise hide the tip while its new text is still
        // rising.
        tip.KillTweens();
        (tip.Text, tip.Y, tip.Active) = (text, y, true);
        tip.MoveYTo(y + 80, 1.2f).Then(() => tip.Active = false);
    }

    private static void OnPauseButtonClick()
    {
        // The game stays paused until PauseUI lifts it, which its continue, retry and home buttons
        // all do.
        Game.SetGamePause(true);
        UIManager.Instance.OpenUI(UIID.PauseUI);
    }

    private static void OnGameOverButtonClick() => UIManager.Instance.OpenUI(UIID.GameOverUI);

    private void UpdateScore()
    {
        // Both count-ups must start before _shown is replaced. With (120, 500) shown and a score
        // of 160, the score runs from 120 to 160 and the best stays at 500.
        CountUp(_currentScore, _shown.Score, Game.Score);
        CountUp(_highScore, _shown.Best, Best);
        _shown = (Game.Score, Best);
        _currentLines.Value.Text = $"{Game.Lines}";
        PlayTip(_scoreTip, -200, $"+{Game.AddScore}");
    }

    /// <summary>
    /// The score tip rises for 1.2 seconds, so a wait of 1.5 keeps the two apart when both events
    /// come together. The speed is read when the wait ends, not when the event is raised.
    /// </summary>
    private void UpdateSpeed() => After(NewsDelay, () =>
    {
        _currentSpeed.Value.Text = SpeedText;
        PlayTip(_speedTip, 200, Localization.GetString("ingame.speed.tip", Game.Speed));
    });

    /// <summary>
    /// The coin tip ends after about 1.5 + 1.2 = 2.7 seconds, well before the level tip at 4.5. The
    /// level figure keeps its old number until then.
    /// </summary>
    private void UpdateLevel()
    {
        After(NewsDelay, () =>
        {
            AudioManager.Instance.PlayAudio("coin");
            PlayTip(_coinTip, 0, Localization.GetString("ingame.coin.tip", Game.CurrentLevel.reward));
        });
        After(LevelDelay, () =>
        {
            _currentLevel.Value.Text = $"{LevelNumber}";
            PlayTip(_levelTip, 400, Localization.GetString("ingame.level.tip", LevelNumber));
        });
    }

    private void OnAudioButtonClick()
    {
        var (player, audio) = (PlayerInfo.Instance, AudioManager.Instance);
        // The setting is flipped first, because the music, the mute and the icon below all follow
        // its new value.
        player.AudioOn = !player.AudioOn;
        if (player.AudioOn)
        {
            audio.PlayMusicRandom();
        }
        else
        {
            audio.PauseMusic();
        }

        audio.Mute(!player.AudioOn);
        ShowAudio();
    }

    private void ShowAudio() => _audioImage.Sprite = Art(PlayerInfo.Instance.AudioOn ? "icon_sound" : "icon_sound_off");
}
