namespace Kelvo.Kit;

/// <summary>The chunky look of everything that is played with: a darker lower lip and a small highlight.</summary>
public static class Pieces
{
    /// <summary>A hexagon standing on a corner, one unit from its centre to each corner.</summary>
    public static readonly Outline Hexagon = Outline.Regular(6, 1, 0.2f);

    private const float Roundness = 0.2f;
    private const float LipShare = 0.085f;
    private const float ShineAlpha = 0.3f;

    /// <param name="unit">The size of one cell, from which rounding and lip follow; by default the shorter side.</param>
    public static void Piece(this Painter painter, Rect rect, Color color, float? unit = null)
    {
        var size = unit ?? Math.Min(rect.Width, rect.Height);
        var lip = size * LipShare;
        painter.Box(rect with { Height = Math.Min(rect.Height, size) - lip }, color.Lip(), size * Roundness);
        painter.Box(rect with { Y = rect.Y + lip, Height = rect.Height - lip }, color, size * Roundness);
        var shine = new Rect(rect.X + size * 0.14f, rect.Top - size * 0.2f, rect.Width - size * 0.28f, size * 0.11f);
        painter.Box(shine, Color.White.WithAlpha(ShineAlpha * color.A), Box.Round);
    }

    /// <summary>A flat cell: empty, or with a colour the ghost of a piece.</summary>
    public static void Slot(this Painter painter, Rect rect, Color? color = null) =>
        painter.Box(rect, color ?? Palette.Empty, Math.Min(rect.Width, rect.Height) * Roundness);

    /// <summary>A six-sided piece standing on a corner, or with <paramref name="flatTop"/> on a side.</summary>
    public static void HexPiece(this Painter painter, Vector2 center, float radius, Color color, bool flatTop = false)
    {
        var lip = new Vector2(0, radius * LipShare * 0.7f);
        painter.HexSlot(center - lip, radius * 0.96f, color.Lip(), flatTop);
        painter.HexSlot(center + lip, radius * 0.96f, color, flatTop);
        var shine = Rect.Around(center + new Vector2(0, radius * (flatTop ? 0.62f : 0.52f)), new Vector2(0.72f, 0.17f) * radius);
        painter.Box(shine, Color.White.WithAlpha(ShineAlpha * color.A), Box.Round);
    }

    public static void HexSlot(this Painter painter, Vector2 center, float radius, Color? color = null, bool flatTop = false)
    {
        using var placed = painter.Push(center, radius, flatTop ? 30 : 0);
        painter.Shape(Hexagon, color ?? Palette.Empty);
    }
}

/// <summary>A piece as a node of its own, for one that moves, pops or carries a number.</summary>
public class PieceTile : Graphic
{
    public PieceTile(Color color) => Color = color;

    /// <inheritdoc cref="Pieces.Piece" path="/param[@name='unit']"/>
    public float? Unit { get; set; }

    protected override void OnDraw(Painter painter) => painter.Piece(Rect, Color, Unit);
}
