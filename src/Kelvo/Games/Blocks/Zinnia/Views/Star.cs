namespace Kelvo.Games.Blocks.Zinnia;

/// <summary>One flower on show. Each colour has a bloom of its own shape.</summary>
public sealed class Star : Node
{
    public const float Pitch = 96;

    private const float SideLength = 90;

    private static readonly Color[] Faces = [Palette.Blue, Palette.Green, Palette.Yellow, Palette.Purple, Palette.Red];

    private static readonly Color[] EffectColors =
        [Color.Hex(0x44D5FE), Color.Hex(0x00FF00), Color.Hex(0xFFEB04), Color.Hex(0x8A2BE2), Color.Hex(0xFF0000)];

    private readonly Sprite? _bloom;

    public Star(int color)
    {
        this.color = color;
        _bloom = Art($"zinnia_bloom_{color}");
        this.Sized(SideLength);
    }

    public int color { get; }

    /// <summary>A selected flower turns inside out: its bloom in colour on a pale face.</summary>
    public bool selected { get; set; }

    public Color EffectColor => EffectColors[color];

    /// <summary>Falls and slides to the left take time; a way up or to the right is made at once.</summary>
    public void updatePosition(Vector2 desPosition, float seconds)
    {
        Position = Vector2.Max(Position, desPosition);
        this.MoveTo(desPosition, seconds);
    }

    protected override void OnDraw(Painter painter)
    {
        var face = Faces[color];
        painter.Piece(Rect, face);
        if (selected)
        {
            painter.Box(new Rect(Rect.X, Rect.Y + 8, Width, Height - 8).Inset(6), face.Backdrop(), 13);
        }

        var bloom = selected ? Rect.Around(new Vector2(0, 4), 64) : Rect.Around(new Vector2(0, -1), 54);
        painter.Sprite(_bloom, bloom, selected ? face.Lip() : Color.White);
    }
}
