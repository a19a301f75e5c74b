/*
 * Tests how a frame hands its painted rectangles to CopiesBehind, which runs the copy on another
 * thread. Each test supplies the copy itself and either holds it open or makes it fail. What Post,
 * Wait and Dispose then do shows from outside, with Wait standing for the next frame about to
 * paint.
 */
using Kelvo.Desktop;
using SkiaSharp;

namespace Kelvo.Tests.App;

public class CopiesBehindTests
{
    [Fact]
    public void The_next_frame_paints_only_once_the_copy_before_has_read_the_picture()
    {
        using var copying = new ManualResetEventSlim();
        using var letGo = new ManualResetEventSlim();
        List<SKRectI> copied = [];
        var read = false;
        using var copies = new CopiesBehind("Copies", parts =>
        {
            copied.AddRange(parts);
            copying.Set();
            // Keeps the copy unfinished until the test sets letGo. As read turns true only
            // afterwards, it tells whether Wait came back before or after the copy's end.
            letGo.Wait();
            read = true;
        });

        SKRectI[] painted = [new(0, 0, 540, 40), new(100, 700, 300, 960)];
        try
        {
            copies.Post(painted);
            copying.Wait();

            // The frame's list of parts is its own again as soon as the copy starts.
            painted[0] = SKRectI.Empty;
            using var painting = new ManualResetEventSlim();
            var readBeforePainting = false;
            var nextFrame = new Thread(() =>
            {
                copies.Wait();
                readBeforePainting = read;
                painting.Set();
            });
            nextFrame.Start();
            // This wait has to time out: painting is set only after copies.Wait returns, and the
            // copy is still held.
            Assert.False(painting.Wait(TimeSpan.FromMilliseconds(200)));

            letGo.Set();
            nextFrame.Join();
            Assert.True(readBeforePainting);
            Assert.Equal([new(0, 0, 540, 40), new(100, 700, 300, 960)], copied);
        }
        finally
        {
            // A copy left waiting would hold the end of the test.
            letGo.Set();
        }
    }

    [Fact]
    public void A_failed_copy_is_thrown_to_the_next_frame_and_nothing_painted_is_not_copied()
    {
        var copies = 0;
        var behind = new CopiesBehind("Copies", _ =>
        {
            copies++;
            throw new InvalidOperationException("The window is gone.");
        });

        behind.Post([new SKRectI(0, 0, 10, 10)]);
        Assert.Throws<InvalidOperationException>(behind.Wait);
        behind.Post([]);
        // The failure was handed over once, so this Wait does not throw again, and the empty list
        // leaves the count at 1.
        behind.Wait();
        Assert.Equal(1, copies);

        behind.Post([new SKRectI(0, 0, 10, 10)]);
        behind.Dispose();
        Assert.Equal(2, copies);
    }
}
