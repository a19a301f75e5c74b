using SkiaSharp;

namespace Kelvo.Tests.Engine;

public sealed class DrawingTests : Stage
{
    [Fact]
    public void A_gradient_runs_from_top_to_bottom_with_no_gap_and_no_step()
    {
        Scene.Ui.Add(new Drawing(painter =>
            painter.Gradient(Rect.Around(Vector2.Zero, Scene.Size), Color.Hex(0x000000), Color.Hex(0x0000C8))));

        using var picture = SKBitmap.Decode(Runtime.Renderer.CapturePng(225, 400));

        for (var y = 0; y < picture.Height; y++)
        {
            Assert.InRange(picture.GetPixel(100, y).Blue - y / 2, -1, 1);
        }
    }

    [Fact]
    public void A_backdrop_stands_upright_in_its_place_at_every_size_of_the_window()
    {
        var redOverBlue = new Sprite("flag", """
            <svg xmlns="http://www.w3.org/2000/svg" width="2" height="2">
              <rect width="2" height="1" fill="red"/><rect y="1" width="2" height="1" fill="blue"/>
            </svg>
            """u8.ToArray());
        Scene.Ui.Add(new Drawing(painter => painter.Backdrop(redOverBlue, new Rect(Vector2.Zero, Scene.Size / 2))));

        foreach (var unit in (int[])[4, 10])
        {
            using var picture = SKBitmap.Decode(Runtime.Renderer.CapturePng(9 * unit, 16 * unit));
            var (left, right, bottom) = (9 * unit / 2, 9 * unit - 1, 8 * unit - 1);

            Assert.Equal((SKColors.Red, SKColors.Blue), (picture.GetPixel(left, 0), picture.GetPixel(right, bottom)));
            Assert.Equal(picture.GetPixel(left - 1, 0), picture.GetPixel(right, bottom + 1));
        }
    }

    private sealed class Drawing(Action<Painter> draw) : Node
    {
        protected override void OnDraw(Painter painter) => draw(painter);
    }
}
