/*
 * Fills a result panel and also saves the result, so UpdateInfo should run once for each finished
 * game. A classic game shows its bests and a level shows stars, which ShowStars reveals one at a
 * time. Clock also serves the timer of the game screen.
 */
namespace Kelvo.Games.Bricks.Drop;

/// <summary>A summary of a game, over the well. The screen keeps it hidden in favour of the shared game-over dialog.</summary>
public sealed class DropBlockOverUI : Stack
{
    private const float SecondsPerStar = 0.4f;

    private readonly StarRow _stars = new(120);
    private readonly Stat _score = new("Common.Score", size: 60);
    private readonly Stat _lines = new("DropBlock.Lines", size: 60);
    private readonly Stat _difficulty = new("DropBlock.Speed", size: 60);
    private readonly Stat _time = new(null, size: 60);
    private readonly Stat _bestScore = new("Common.Best", size: 60);
    private readonly Stat _bestLines = new("DropBlock.BestLines", size: 60);
    private readonly Stack _bests;

    public DropBlockOverUI() : base(Axis.Vertical, Metrics.Gap)
    {
        _bests = Well(Row(_bestScore, _bestLines));
        this.Filled(Palette.Card, Metrics.CardRadius).Padded(36).Stretch().Hidden()
            .With(_stars, Well(Row(_score, _lines), Row(_difficulty, _time)), _bests);
    }

    /// <summary>
    /// Seconds are padded but minutes are not, and there are no hours: 125 gives 2:05 and 3600
    /// gives 60:00.
    /// </summary>
    public static string Clock(int seconds) => $"{seconds / 60:D1}:{seconds % 60:D2}";

    /// <summary>Shows a result and records it: the bests of a classic game, or the win of the current level.</summary>
    public void UpdateInfo(int diff, int score, int line, float time, bool isClassic, bool complete, int continueCount)
    {
        var saved = DropBlockDataManager.Instance;
        (Active, _bests.Active, _stars.Active) = (true, isClassic, !isClassic);
        (_score.Value.Text, _lines.Value.Text, _difficulty.Value.Text) = (Grouped(score), Grouped(line), $"{diff}");
        _time.Heading.Localize(isClassic ? "GameUI.TIME" : "DropBlock.RemainingTime");
        // The cast drops the fraction, so 59.9 reads 0:59, while the running timer rounds up.
        _time.Value.Text = Clock((int)time);
        _stars.Show(0);
        if (isClassic)
        {
            // Saved before the bests are read back, so a new record already shows in them.
            saved.SaveGameEndStats(score, line);
            (_bestScore.Value.Text, _bestLines.Value.Text) = (Grouped(saved.GetHighScore()), Grouped(saved.GetHighLine()));
        }
        else if (complete)
        {
            // CompleteLevel records the win and returns the stars to show. A lost level takes
            // neither branch: it saves nothing and stays at no stars.
            var world = saved.levelData.currentWorld;
            StartRoutine(ShowStars(saved.CompleteLevel(world, saved.levelData.GetCurrentLevel(world), continueCount)));
        }
    }

    private IEnumerator<Wait> ShowStars(int stars)
    {
        for (var shown = 1; shown <= stars; shown++)
        {
            // The wait comes before each star, so three stars appear at about 0.4, 0.8 and 1.2
            // seconds, whatever the time scale.
            yield return Wait.UnscaledSeconds(SecondsPerStar);
            _stars.Show(shown);
            _stars.Pulse();
        }
    }
}
