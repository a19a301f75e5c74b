namespace Kelvo.Shell;

/// <summary>How a row of a rank list looks: a medal or the place, the player and the game, the score.</summary>
public class RankRow : Stack
{
    public const float RowHeight = 124;
    private const int Medals = 3;

    private readonly Image _levelImage = Picture(null, 84);
    private readonly Label _rankText = Words(null, TextStyles.Heavy(42, Palette.Muted)).Sized(112, 84);
    private readonly Label _userNameText = Figure(TextStyles.Body).Left();
    private readonly Label _modeText = Figure(TextStyles.Small).Left();
    private readonly Label _scoreText = Figure(TextStyles.Heavy(44));

    public RankRow() : base(Axis.Horizontal, 16) =>
        this.Filled(Palette.Paper, 32).Padded(new Insets(16, 0, 32, 0)).High(RowHeight).Flexible().With(
            new Node(_levelImage, _rankText).Sized(112, 84),
            Lines(_userNameText, _modeText).Spaced(0),
            _scoreText);

    /// <param name="isOwn">The player's own row is tinted, and shows the name they have now.</param>
    public void Show(RankItem item, bool isOwn)
    {
        Color = isOwn ? Palette.Blue.Backdrop() : Palette.Paper;
        _userNameText.Text = isOwn ? PlayerInfo.Instance.PlayerName : item.username;
        _scoreText.Text = item.score == 0 ? "" : Grouped(item.score);
        _modeText.Text = ConfigGame.GetByKey(item.mode) is { } game ? Localization.GetString(game.Name) : "";
        _modeText.Active = _modeText.Text.Length > 0;
        _levelImage.Active = item.rank is > 0 and <= Medals;
        _levelImage.Sprite = _levelImage.Active ? Art($"medal_{item.rank}") : null;
        _rankText.Text = item.rank switch
        {
            <= 0 => Localization.GetString("Rank.NoRank"),
            <= Medals => "",
            _ => item.rank.toStr(),
        };
    }
}

/// <summary>The player's own row, apart from the list.</summary>
public sealed class UIRankItem : RankRow
{
    public void UpdateUI(RankItem rankItem) => Show(rankItem, isOwn: true);
}

/// <summary>A recycled row of the rank dialog's list.</summary>
public sealed class RankCell : Cell
{
    private readonly RankRow _row;

    public RankCell() => _row = Add(new RankRow().Stretch());

    public override void UpdateContent(ItemData item)
    {
        if (item is RankItem rankItem)
        {
            _row.Show(rankItem, isOwn: rankItem.userid == PlayerInfo.Instance.PlayerId);
        }
    }
}
