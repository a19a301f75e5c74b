/*
 * Gives each test its own runtime, stepped by hand at 1/60 of a second, and fails the test if a
 * fault was logged and not cleared.
 */
namespace Kelvo.Tests.Engine;

/// <summary>A bare runtime with an empty scene, for tests of the engine alone.</summary>
public abstract class Stage : IDisposable
{
    protected Stage() => Runtime.Log.Written += entry => Faults.AddRange(entry.Level == LogLevel.Fault ? [entry.Text] : []);

    protected Runtime Runtime { get; } = new(new RuntimeOptions { DataFolder = Path.GetTempPath() });

    protected List<string> Faults { get; } = [];

    /// <summary>What happened, in order.</summary>
    protected List<string> Trace { get; } = [];

    public void Dispose()
    {
        // Disposed before the check, so faults logged while shutting down count too.
        Runtime.Dispose();
        Assert.Empty(Faults);
        GC.SuppressFinalize(this);
    }

    protected void Run(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(1 / 60f);
        }
    }

    protected void Send(params InputEvent[] events)
    {
        // Queues everything first, then runs one frame per event: a click takes two.
        Array.ForEach(events, Runtime.Input.Enqueue);
        Run(events.Length);
    }

    protected void Click(Vector2 point) => Send(InputEvent.Down(point), InputEvent.Up(point));
}
