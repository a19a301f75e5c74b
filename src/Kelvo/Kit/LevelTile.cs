using System.Globalization;

namespace Kelvo.Kit;

public enum LevelState
{
    Locked,

    /// <summary>Open but not yet passed: where the player goes on.</summary>
    Open,
    Passed,
}

/// <summary>One level in a grid of levels. It fills its cell, and is named "Level 12" in every language.</summary>
public sealed class LevelTile : Button
{
    public const int Columns = 5;
    public const float Spacing = 24;

    /// <summary>The cell with which <see cref="Columns"/> tiles span a screen.</summary>
    public static readonly Vector2 CellSize = new((Metrics.ContentWidth - (Columns - 1) * Spacing) / Columns, 190);

    /// <summary>The picture of a tile in each <see cref="LevelState"/>, in its order.</summary>
    public static IReadOnlyList<string> Marks { get; } = ["icon_lock", "icon_play", "icon_check"];

    private readonly Label _number = Figure(TextStyles.Heavy(62));
    private readonly StarRow _stars = new(40);
    private readonly Image _mark = Icon("lock", 44);

    public LevelTile(Action onClick) : base(onClick, Axis.Vertical) =>
        this.Stretch().Padded(new Insets(10, 0)).With(new ButtonHelp()).With(_number, _stars, _mark);

    /// <summary>Leaves a locked level with its padlock alone.</summary>
    public bool HidesLockedNumber { get; init; }

    /// <param name="stars">Null in a game without stars, whose passed levels get a tick.</param>
    public void Show(int number, LevelState state, int? stars = null)
    {
        _number.Text = number.ToString(CultureInfo.InvariantCulture);
        Name = $"Level {_number.Text}";
        _number.Active = state != LevelState.Locked || !HidesLockedNumber;
        _stars.Shown(state == LevelState.Passed && stars is not null).Show(stars ?? 0);
        _mark.Active = !_stars.Active;
        (Radius, Lip) = (36, 10);
        (Color, LipColor, _number.Color, _mark.Color) = state switch
        {
            LevelState.Locked => (Palette.Empty, Palette.Shadow, Palette.Muted, Palette.Muted),
            LevelState.Open => (Palette.Green, Palette.Green.Lip(), Color.White, Color.White),
            _ => (Palette.Card, Palette.Shadow, Palette.Ink, Palette.Green),
        };
        _mark.Sprite = Art(Marks[(int)state]);
    }
}
