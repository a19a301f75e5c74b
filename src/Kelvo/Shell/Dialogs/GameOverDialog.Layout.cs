/*
 * Builds the node tree of the game-over dialog and keeps the nodes that change from one result to
 * the next. Nothing here depends on the result: UpdateUI in the other part of the class fills the
 * labels and shows or hides the nodes, and the buttons call that part's handlers. Layout must
 * therefore have run before UpdateUI does.
 */
namespace Kelvo.Shell;

public sealed partial class GameOverDialog
{
    /// <summary>
    /// Padding above the card's content, in ShowStars' choice: the larger one leaves room for the
    /// stars that crown the card.
    /// </summary>
    private const float TopUnderStars = 136;
    private const float TopWithoutStars = 70;

    private DialogCard _card = null!;
    private FlyingStars _stars = null!;
    private Label _gameName = null!;
    private Node _levelRoot = null!;
    private Node _difficultyRoot = null!;
    private Label _difficulty = null!;
    private Label _level = null!;
    private Label _reason = null!;
    private PraiseBadge _highScoreTip = null!;
    private Node _figures = null!;
    private Stat _score = null!;
    private Stat _coins = null!;
    private Node _bestRoot = null!;
    private Label _best = null!;
    private Button _videoCoinButton = null!;
    private Label _videoCoinNum = null!;
    private Label _bonusTotal = null!;
    private Button _nextButton = null!;
    private Button _primaryRetryButton = null!;
    private Button _quietRetryButton = null!;
    private Button _leaderboardButton = null!;
    private Button _shareButton = null!;

    protected override Node Layout()
    {
        _card = DialogFrame(null, onDismiss: null, Subtitle(), _reason = Body(), _highScoreTip = new PraiseBadge(), Figures(), Buttons())
            .Crowned(_stars = new FlyingStars(), FlyingStars.StarSize);
        _card.Body.Gap = 14;
        return _card;
    }

    private static Label Dot() => Figure(TextStyles.Caption, "·");

    /// <summary>
    /// Each dot sits in the same cluster as the text after it, so hiding the cluster removes the
    /// separator too.
    /// </summary>
    private Stack Subtitle() =>
        Cluster(
            _gameName = Caption().OneLine(),
            _difficultyRoot = Cluster(Dot(), _difficulty = Caption().OneLine()),
            _levelRoot = Cluster(Dot(), _level = Caption().OneLine()));

    /// <summary>
    /// The whole block is kept in _figures so that UpdateUI can hide it when there is neither a
    /// score nor coins to show.
    /// </summary>
    private Node Figures() =>
        _figures = Column(
            Well(
                Row(_score = new Stat("Common.Score"), _coins = new Stat("Common.Coins", "item_coin")),
                _bestRoot = Cluster(Picture("star_on", 42), _best = Caption())).Spaced(8))
            .Padded(new Insets(0, 20, 0, 0));

    /// <summary>
    /// Two retry buttons share one handler: the primary one stands in for the next-level button,
    /// the quiet one stands beside home when there is a next level. UpdateUI shows exactly one of
    /// them.
    /// </summary>
    private Stack Buttons() =>
        Column(
            Column(
                _videoCoinButton = VideoButton("GameOver.Bonus", OnVideoCoinClick)
                    .With(PriceTag(new Image(Art("item_coin")), _videoCoinNum = Figure(TextStyles.Button))),
                _bonusTotal = Caption()).Spaced(8),
            _nextButton = PrimaryButton("Common.NextLevel", OnNextLevelClick),
            _primaryRetryButton = PrimaryButton("Common.Retry", OnRetryClick),
            Row(
                QuietButton("Common.Home", OnBackBtnClick).OnEscape(),
                _quietRetryButton = QuietButton("Common.Retry", OnRetryClick),
                _leaderboardButton = SquareButton("rank", "Common.Leaderboard", GameDataManager.Instance.OpenLeaderboardUI),
                _shareButton = SquareButton("share", "Common.Share", OnShareClick)).Spaced(20))
            .Padded(new Insets(0, 30, 0, 0));
}
