/*
 * Pages through the worlds and shows one world's levels, or a veil with the stars it asks for when
 * it is locked. The arrows and Open go through ShowWorld, which limits the number and then has
 * UpdateInfor redraw all that depends on it. Saved progress decides what is locked, and the page
 * in view is written back to it as the current world.
 */
namespace Kelvo.Games.Bricks.Drop;

/// <summary>The levels of the drop-brick game, one world at a time.</summary>
public sealed class DropBlockLevelUI : BaseUI
{
    private static readonly Vector2 PictureSize = new(924, 440);

    private Label _totalStarTxt = null!;
    private Image _picture = null!;
    private Label _worldName = null!;
    private Label _worldNumber = null!;
    private Button _previous = null!;
    private Button _next = null!;
    private Grid _levels = null!;
    private Node _lockedWorld = null!;
    private Label _collectTxt = null!;
    private Button _play = null!;

    /// <summary>
    /// Counts from 1 once ShowWorld has run; before that it is 0, which UpdateInfor cannot use, as
    /// it looks up names and stars at currWorld - 1.
    /// </summary>
    public int currWorld { get; private set; }

    private static DropBlockLevelData Progress => DropBlockDataManager.Instance.levelData;

    public override void Open(object?[] args)
    {
        base.Open(args);
        SlideIn(args);
        // Opens on the furthest unlocked world, whichever page was viewed last.
        ShowWorld(Progress.unlockWorld);
        UpdateTotalStar();
    }

    public void UpdateInfor()
    {
        // Worlds unlock in order, so one number is enough: with unlockWorld 2, worlds 1 and 2 are
        // open and 3 is locked.
        var isLocked = Progress.unlockWorld < currWorld;
        // Paging alone changes the saved current world, even to a locked one.
        Progress.currentWorld = currWorld;
        (_picture.Sprite, _picture.Grey) = (Art($"drop_world_{currWorld}"), isLocked);
        _worldName.Localize(DropBlockConst.WORLD_NAMES[currWorld - 1]);
        _worldNumber.Localize("DropBlock.World", currWorld, DropBlockConst.NUM_WORLD);
        (_previous.Interactable, _next.Interactable) = (currWorld > 1, currWorld < DropBlockConst.NUM_WORLD);
        (_lockedWorld.Active, _play.Active) = (isLocked, !isLocked);
        _collectTxt.Text = Localization.GetString("GameUI.COLLECT") + DropBlockConst.UNLOCK_STARS[currWorld - 1];

        // Emptied first, or the tiles of the world shown before would stay in the grid.
        _levels.Clear();
        for (var left = DropBlockUtils.GetNumLevels(currWorld); left > 0; left--)
        {
            // The button gets no level number, and its state is updated only once it is in the
            // grid.
            _levels.Add(new LevelButton()).UpdateLevelState();
        }
    }

    public void UpdateTotalStar() => _totalStarTxt.Text =
        $"{DropBlockUtils.CalculateTotalStar()}/{DropBlockUtils.GetTotalLevels() * DropBlockConst.MostStars}";

    public void OnNextWorld() => ShowWorld(currWorld + 1);

    public void OnPrevWorld() => ShowWorld(currWorld - 1);

    /// <summary>
    /// Plays the furthest unlocked level of the world in view; the button is hidden while that
    /// world is locked.
    /// </summary>
    public void OnPlayClick() => LevelButton.Play(Progress.GetUnlockLevel(currWorld));

    /// <summary>The video grants nothing, so the template has no button for it.</summary>
    public void OnVideoClick() => Shell.RewardVideo.Show(FinishVideo);

    public void OnHomeButtonClick() => GoBack(UIID.DropBlockHomeUI);

    protected override Node Layout()
    {
        var stars = new Pill(Picture("star_on", 56));
        // The pill's own label is kept, so that UpdateTotalStar can change the text in place.
        _totalStarTxt = stars.Value;
        return Screen(
            new TitleBar("Common.Levels", OnHomeButtonClick),
            stars.Pin(Anchor.TopRight, Metrics.Margin, 56),
            Page(
                Card(
                    _picture = new Image { Size = PictureSize },
                    Row(
                        _previous = IconButton("back", OnPrevWorld).Named("PrevWorld").Filled(Palette.Paper, 32),
                        Column(_worldName = Title().OneLine(), _worldNumber = Caption()).Spaced(0),
                        _next = IconButton("forward", OnNextWorld).Named("NextWorld").Filled(Palette.Paper, 32))).Padded(30),
                Column(
                    _levels = new Grid(LevelTile.Columns, LevelTile.CellSize, LevelTile.Spacing),
                    _lockedWorld = new Box(Palette.Paper.WithAlpha(0.6f)).Stretch().With(
                        Card(Picture("padlock", 170), Cluster(_collectTxt = Body(), Picture("star_on", 52))).Wide(680))),
                Spacer(20),
                _play = PrimaryButton("Common.Play", OnPlayClick, "play")),
            new KeyFocus(Choices, () => _play));
    }

    /// <summary>The world's arrows, its levels and the play button, for the keys.</summary>
    private IEnumerable<Button> Choices() =>
        [_previous, _next, .. _levels.Children.SelectMany(level => level.Children.OfType<Button>()), _play];

    private static void FinishVideo(bool isSuccess) => Log.Error($"SelectLevelController FinishVideo isSuccess:{isSuccess}");

    private void ShowWorld(int world)
    {
        // A step past either end stays on the same world: from world 1, OnPrevWorld asks for 0 and
        // gets 1.
        currWorld = Math.Clamp(world, 1, DropBlockConst.NUM_WORLD);
        UpdateInfor();
    }
}
