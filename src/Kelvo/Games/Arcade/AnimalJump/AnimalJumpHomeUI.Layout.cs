/*
 * Builds the screen on which an animal is shown on a column, with best score and tokens above and
 * the play card pinned to the bottom. Layout assigns the buttons while it builds the tree, so they
 * are null until it has run, and ShowAnimal, which switches _tokenIcon, must come later. KeyFocus
 * gets functions, not values, and so reads the buttons when it calls them.
 */
namespace Kelvo.Games.Arcade.AnimalJump;

public sealed partial class AnimalJumpHomeUI
{
    /// <summary>
    /// Shared by perch and figure: the column's top and the animal's feet are both drawn from their
    /// node's origin, so one height keeps them touching.
    /// </summary>
    private const float PerchTop = -150;

    private readonly AnimalFigure _figure = new(560);
    private readonly Pill _highScore = new(Picture("star_on", 54));
    private readonly Pill _tokens = new(Picture("jump_token", 58));
    private readonly Label _name = Title().OneLine();
    /// <summary>
    /// One for each animal, in the order of Animal.All, since ShowAnimal colours them by index.
    /// </summary>
    private readonly Box[] _dots = [.. Animal.All.Select(_ => new Box(radius: Box.Round).Sized(22))];
    private Button _tokenIcon = null!;
    private Button _previous = null!;
    private Button _next = null!;
    private Button _play = null!;

    protected override Node Layout() =>
        Screen(
            new Scenery(new Node(new Perch().Scaled(330).At(0, PerchTop), _figure.At(0, PerchTop))),
            new TitleBar("AnimalJump.Name", OnHomeClick),
            Row(_highScore, _tokens).Top(Metrics.ContentTop + 40, Metrics.Margin),
            _previous = IconButton("back", OnButtonPrevClick, 132).Named("Previous").At(-410, PerchTop + 200),
            _next = IconButton("forward", OnButtonNextClick, 132).Named("Next").At(410, PerchTop + 200),
            Card(Column(_name, Cluster(_dots)).Spaced(14), _play = PrimaryButton("Common.Play", OnStartGameClick, "play"))
                .Wide(760).Pin(Anchor.Bottom, y: 100),
            _tokenIcon = VideoButton("AnimalJump.Unlock", OnTokenIconClick).Named("TokenIcon").Wide(480).At(0, PerchTop - 225),
            new KeyFocus(() => [_previous, _next, _tokenIcon, _play], () => _play));

    /// <summary>The column on which the animal is presented.</summary>
    private sealed class Perch : Node
    {
        private readonly ColumnPainter _column = new();

        protected override void OnDraw(Painter painter) =>
            _column.Draw(painter, Vector2.Zero, isMoving: false, showsTarget: false);
    }
}
