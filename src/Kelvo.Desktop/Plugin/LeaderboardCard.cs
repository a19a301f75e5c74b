/*
 * Builds a card of ranked results from the boards that LocalLeaderboards keeps in the preferences.
 * A factory picks the board or boards, turns the entries into finished rows and hands them to the
 * private constructor; Layout later frames them when the card is shown. The rows are a snapshot: a
 * score posted afterwards does not appear on a card already built.
 */
using System.Globalization;
using static Kelvo.Kit.Widgets;

namespace Kelvo.Desktop;

/// <summary>What stands in for the platform's leaderboards: the best results reached on this computer.</summary>
public sealed class LeaderboardCard : PluginCard
{
    private const int Medals = 3;
    private const float BadgeSize = 80;
    private const float RowHeight = 116;
    private const float RowGap = 16;
    private const float MostRowsInView = 6.5f;

    // Keeps the rows clear of the scroll bar, which runs down the list's right edge.
    private const float ScrollBarRoom = 28;

    private readonly string _title;
    private readonly Node[] _rows;

    /// <summary>
    /// Spreading into an array runs the lazy query here, once, so that counting the rows and laying
    /// them out use the same nodes.
    /// </summary>
    private LeaderboardCard(string title, IEnumerable<Node> rows) => (_title, _rows) = (title, [.. rows]);

    /// <summary>One board. Packs have boards that no game ever posts to; there the player sees the whole game's.</summary>
    public static LeaderboardCard For(string leaderboardId)
    {
        var entries = LocalLeaderboards.Read(leaderboardId);
        if (LocalLeaderboards.ChallengeOf(leaderboardId) is { } challenge)
        {
            // The title names the unit because a challenge's scores are moves or seconds, where
            // the lowest is best.
            var unit = Localization.GetString(challenge.GameMode == GameMode.StepChallenge ? "MoveTip3" : "Plugin.Board.Seconds");
            return Ranking($"{Localization.GetString(challenge.LeaderBoardName)} · {unit}", entries);
        }

        var game = ConfigGame.datas.FirstOrDefault(row => row.LeaderBoardId == leaderboardId && leaderboardId != "")
            ?? ConfigGame.GetByKey(GameDataManager.Instance.CurrentGameId);
        // BoardInPlay redirects only for the game being played; for another game it gives back the
        // same id, and the list stays empty.
        if (entries.Count == 0 && game is not null)
        {
            entries = LocalLeaderboards.Read(LocalLeaderboards.BoardInPlay(game.LeaderBoardId));
        }

        return Ranking(Localization.GetString(game?.Name ?? "Common.Leaderboard"), entries);
    }

    /// <summary>The best result of every game that has one.</summary>
    public static LeaderboardCard ForAllGames() => new(
        Localization.GetString("Common.Leaderboard"),
        from game in ConfigGame.datas
        from best in LocalLeaderboards.Read(game.LeaderBoardId).Take(1)
        select ResultRow(Picture(game.IconBg, BadgeSize), Body(), Localization.GetString(game.Name), best.Score));

    protected override DialogCard Layout()
    {
        var card = DialogFrame(null, onDismiss: Dismiss,
                Caption("Plugin.Board.Desc"),
                _rows.Length == 0 ? NoScores() : List(),
                PrimaryButton("Common.OK", Dismiss))
            .Medallion(new Image(Art("trophy")));
        // The title is finished text, perhaps with a unit joined on, not a localization key such
        // as the other cards pass to DialogFrame.
        card.Heading.Text = _title;
        return card;
    }

    /// <summary>
    /// Places follow the order of the entries, which must come best first, as Post stores them.
    /// </summary>
    private static LeaderboardCard Ranking(string title, IEnumerable<LocalLeaderboards.Entry> entries) =>
        new(title, entries.Select((entry, index) => ResultRow(Place(index + 1), Caption(), DayText(entry.Day), entry.Score)));

    private static Stack ResultRow(Node badge, Label label, string text, int score)
    {
        label.Text = text;
        return Row(badge, label.Left().OneLine().Flexible(), Figure(TextStyles.Heading, Grouped(score)))
            .Filled(Palette.Paper, Metrics.CardRadius).Padded(new Insets(24, 0, 36, 0)).Spaced(24).High(RowHeight);
    }

    private static Node Place(int place) => place <= Medals
        ? Picture($"medal_{place}", BadgeSize)
        : Figure(TextStyles.Heavy(48, Palette.Muted), Grouped(place)).Sized(BadgeSize);

    /// <summary>
    /// The language's own pattern sets the order of the parts; the invariant culture keeps the
    /// system's regional settings out of it.
    /// </summary>
    private static string DayText(DateOnly day) =>
        day.ToString(Localization.GetString("Plugin.Board.DateFormat"), CultureInfo.InvariantCulture);

    private static Stack NoScores() =>
        Well(Heading("Plugin.Board.Empty"), Caption("Plugin.Board.EmptyDesc")).Spaced(12).Padded(64);

    /// <summary>
    /// Up to six rows stand as they are. From seven on they scroll in a height of 6.5 × (116 + 16)
    /// = 858, which cuts the seventh row short and so shows that more follow. Post keeps five
    /// results a board, so it is the list of all games that can grow this long.
    /// </summary>
    private Node List()
    {
        var column = Column(_rows).Spaced(RowGap);
        return _rows.Length < MostRowsInView
            ? column
            : new ScrollView(column.Padded(new Insets(0, 0, ScrollBarRoom, 0))).High(MostRowsInView * (RowHeight + RowGap)).Flexible();
    }
}
