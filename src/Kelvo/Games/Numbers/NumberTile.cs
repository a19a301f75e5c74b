using System.Globalization;

namespace Kelvo.Games.Numbers;

/// <summary>A piece with a number on its face, as both number games have them.</summary>
public abstract class NumberTile() : PieceTile(Palette.Teal)
{
    private const float TypeShare = 0.46f;
    private const float WidestText = 0.78f;

    // The lip takes the bottom of the piece, so its face is centred a little higher.
    private const float FaceRise = 0.02f;

    private readonly TextStyle _style = TextStyles.Heavy(1);
    private string _text = "";

    protected Color Ink { get; set; } = Color.White;

    /// <summary>Null lets the number grow with the tile.</summary>
    protected float? FontSize { get; set; }

    protected void Show(int number, Color color) => (_text, Color) = (number.ToString(CultureInfo.InvariantCulture), color);

    protected override void OnDraw(Painter painter)
    {
        base.OnDraw(painter);
        var style = _style with { Size = FontSize ?? Height * TypeShare, Color = Ink };
        painter.Text(_text, style, new Vector2(0, Height * FaceRise), Width * WidestText);
    }
}
