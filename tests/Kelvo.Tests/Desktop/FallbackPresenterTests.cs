using Kelvo.Desktop;

namespace Kelvo.Tests.Desktop;

public sealed class FallbackPresenterTests
{
    [Fact]
    public void A_way_of_drawing_that_gives_up_after_a_resize_hands_the_window_to_the_fallback_in_the_same_frame()
    {
        using var sandbox = new Sandbox();
        var shared = new Presenter("the shared picture") { GivesUpAt = 3 };
        var surface = new Presenter("the plain surface");
        using var window = new FallbackPresenter(shared, () => surface);

        bool[] whole = [true, false, false, false, false];
        foreach (var frame in whole)
        {
            Assert.True(window.Present(sandbox.Runtime.Renderer, frame));
        }

        Assert.Equal([true, false, false], shared.Frames);
        Assert.True(shared.Disposed);
        Assert.Equal([true, false, false], surface.Frames);
        Assert.Equal("the plain surface", window.Name);
        Assert.Contains(sandbox.Log, entry => entry.Level == LogLevel.Warning && entry.Text.Contains("the plain surface"));
    }

    private sealed class Presenter(string name) : IPresenter
    {
        public int GivesUpAt { get; init; } = int.MaxValue;

        public List<bool> Frames { get; } = [];

        public bool Disposed { get; private set; }

        public string Name => name;

        public bool Present(Renderer renderer, bool whole)
        {
            Frames.Add(whole);
            return Frames.Count < GivesUpAt;
        }

        public void LetGoOfHidden()
        {
        }

        public void Dispose() => Disposed = true;
    }
}
