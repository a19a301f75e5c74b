namespace Kelvo.Kit;

/// <summary>A wide card that leads to a mode, pack or world: a picture, a name, a line about it and perhaps progress.</summary>
public sealed class MenuCard : Button
{
    private readonly Slider _bar = ProgressBar(height: 18);
    private readonly Label _count = Figure(TextStyles.Small);
    private readonly Image _star = Picture("star_on", 38);
    private readonly Stack _progress;
    private readonly Image _arrow = Icon("forward", 44, Palette.Muted);

    /// <param name="picture">Shown on a backdrop of the card's colour; about 130 units across suits it.</param>
    public MenuCard(Node picture, Color color, string? key, string? detailKey, Action? onClick) : base(onClick)
    {
        Backdrop = new Box(radius: 30).Sized(176).With(picture);
        Heading = Widgets.Heading(key).Left().OneLine();
        Detail = Words(detailKey, TextStyles.Bold(34, Palette.Muted)).Left();
        _progress = Row(_bar, Cluster(_star, _count).Spaced(8)).Spaced(20).Hidden();
        Accent = color;
        this.Named(key ?? nameof(MenuCard)).AsCard().Padded(new Insets(22, 22, 34, 22)).Flexible().Spaced(Metrics.Gap)
            .With(new ButtonHelp())
            .With(Backdrop, Lines(Heading, Detail, _progress), _arrow);
    }

    public Box Backdrop { get; }

    public Label Heading { get; }

    public Label Detail { get; }

    public Color Accent
    {
        get => _bar.FillColor;
        set => (_bar.FillColor, Backdrop.Color) = (value, value.Backdrop());
    }

    /// <summary>A locked card is grey and shows a padlock; it can still be pressed, to say what opens it.</summary>
    public bool IsLocked
    {
        get => Backdrop.Grey;
        set => Mark(value ? Marks[0] : Marks[1], Palette.Muted, isGrey: value);
    }

    /// <summary>The pictures at a card's end: locked, open, and locked but for the next press.</summary>
    public static IReadOnlyList<string> Marks { get; } = ["icon_lock", "icon_forward", "icon_unlock"];

    /// <summary>For a locked card that the next press opens: its colour is back, and its padlock is green and undone.</summary>
    public void ShowUnlockable() => Mark(Marks[2], Palette.Green.Lip(), isGrey: false);

    public void ShowProgress(int done, int total, bool countsStars = false)
    {
        _star.Active = countsStars;
        _progress.Active = true;
        _bar.Value = total > 0 ? (float)done / total : 0;
        _count.Text = $"{done}/{total}";
    }

    public void HideProgress() => _progress.Active = false;

    protected override double IdleFor => Detail.Active == (Detail.Text != "") ? base.IdleFor : 0;

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        Detail.Active = Detail.Text != "";
    }

    private void Mark(string sprite, Color color, bool isGrey) =>
        (_arrow.Sprite, _arrow.Color, Backdrop.Grey) = (Art(sprite), color, isGrey);
}
