/*
 * Shows a pack's progress on a card and starts a level from it when pressed. The constructor
 * builds the fixed parts once, and Init fills them from a row and the progress of the current
 * mode. Init can be repeated, which ReInit does with the row it already has. A press looks up the
 * progress again and passes the level to the level screen, which opens the game.
 */
namespace Kelvo.Games.Numbers.Sliding;

/// <summary>A pack's card, named "Pack 2" in every language. It starts the next level, or the last once all are won.</summary>
public sealed class NumberBlockPackItem : Button
{
    /// <summary>
    /// Two cards and the gap between them fill the content width: with a width of 1000 and a gap of
    /// 20, each card is 490 wide.
    /// </summary>
    public static readonly Vector2 CellSize = new((Metrics.ContentWidth - Metrics.Gap) / 2, 730);

    private readonly NumberBlockLevelUI _levelUI;
    private readonly BoardView _picture = new(420, spacing: 8);
    private readonly Image _lock = Picture("padlock", 170);
    private readonly Label _textTitle = Heading().OneLine();
    private readonly Label _textLevel = Caption().OneLine();
    private readonly Label _textProgress = Caption();
    private readonly Label _count = Figure(TextStyles.Small);
    private readonly Slider _bar = ProgressBar(height: 18);
    private readonly Node _stars;

    public NumberBlockPackItem(NumberBlockLevelUI levelUI) : base(axis: Axis.Vertical)
    {
        (_levelUI, Justify) = (levelUI, Align.Start);
        Clicked += OnClickItem;
        this.AsCard().Padded(28).Spaced(16).With(new ButtonHelp()).With(
            new Node(_picture, _lock).Sized(_picture.Width),
            _textTitle,
            Cluster(_textLevel, _stars = Cluster(Picture("star_on", 40), _textProgress).Spaced(6)).Spaced(24),
            Row(_bar, _count).Spaced(20).Bottom(44, 36));
    }

    /// <summary>The pack's row; null until the card is filled.</summary>
    public INumberPack? DataInfo { get; private set; }

    public bool HasConfig => DataInfo is not null;

    /// <summary>
    /// Until Init has run, this and the values below give 0 or an empty text instead of failing.
    /// HasConfig tells such a card from a row that really holds zeros.
    /// </summary>
    public int ConfigId => DataInfo?.Id ?? 0;

    public int ConfigDifficultId => DataInfo?.DifficultId ?? 0;

    public string ConfigName => DataInfo?.Name ?? "";

    public int ConfigMaxLevel => DataInfo?.MaxLevel ?? 0;

    public int ConfigConditionId => DataInfo?.ConditionId ?? 0;

    public int ConfigBtnBgIndex => DataInfo?.Btn_BgIndex ?? 0;

    public void Init(INumberPack row)
    {
        var (packs, id) = (NumberModes.Packs, row.DifficultId);
        var (isOpen, completed, stars) = (packs.IsDifficultyUnlocked(id), packs.PackPassedLevel(id), packs.PackStartEarn(id));
        (DataInfo, Name) = (row, $"Pack {id}");
        (_picture.SpawnBlocks(Boards.Goal(row.GridSize)).Grey, _lock.Active) = (!isOpen, !isOpen);
        // ConfigName reads DataInfo, so the row has to be stored before this line.
        _textTitle.Localize(ConfigName);
        (_bar.Value, _count.Text) = ((float)completed / Math.Max(row.MaxLevel, 1), $"{completed}/{row.MaxLevel}");
        (_stars.Active, _textProgress.Text) = (isOpen && stars > 0, $"{stars}");
        // The cases are tried in order. With 20 levels, 0 passed shows nothing, 20 shows the text
        // for a finished pack even if it is locked, and 7 shows the level only if the pack is
        // open.
        _textLevel.Text = completed switch
        {
            0 => "",
            _ when completed == row.MaxLevel => Localization.GetString("levelMaxDesc"),
            _ => isOpen ? Localization.GetString("lb_level", completed) : "",
        };
    }

    public void ReInit()
    {
        if (DataInfo is { } row)
        {
            Init(row);
        }
    }

    public void OnClickItem()
    {
        var (packs, id) = (NumberModes.Packs, ConfigDifficultId);
        // A card that is locked or not yet filled ignores the press.
        if (HasConfig && packs.IsDifficultyUnlocked(id))
        {
            // Of 20 levels, 7 passed starts level 8, and 20 passed gives min(21, 20) = 20. The
            // outer Max keeps the level at 1 or more even if MaxLevel is 0.
            _levelUI.Play(id, Math.Max(Math.Min(packs.PackPassedLevel(id) + 1, ConfigMaxLevel), 1));
        }
    }
}
