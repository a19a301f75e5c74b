using System.Runtime.ExceptionServices;

namespace Kelvo.Desktop;

/// <summary>
/// A thread that runs one job at a time, so that a frame need not wait for what comes after it: each job waits for the
/// one before, and so does <see cref="Wait"/>.
/// </summary>
internal sealed class JobThread : IDisposable
{
    private readonly SemaphoreSlim _posted = new(0);
    private readonly ManualResetEventSlim _idle = new(true);
    private readonly Thread _thread;
    private readonly Action? _atEnd;
    private Action? _job;
    private ExceptionDispatchInfo? _fault;

    /// <param name="atEnd">Run on the thread as it ends.</param>
    public JobThread(string name, Action? atEnd = null)
    {
        _atEnd = atEnd;
        _thread = new Thread(Serve) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>Starts a job once the one before is done.</summary>
    public void Post(Action job)
    {
        Wait();
        _idle.Reset();
        _job = job;
        _posted.Release();
    }

    /// <summary>Runs a job and waits for it.</summary>
    public void Run(Action job)
    {
        Post(job);
        Wait();
    }

    /// <summary>Waits for the last job, and throws what it threw.</summary>
    public void Wait()
    {
        _idle.Wait();
        if (_fault is { } fault)
        {
            _fault = null;
            fault.Throw();
        }
    }

    /// <summary>Waits for the last job and ends the thread, whatever that job threw.</summary>
    public void Dispose()
    {
        _idle.Wait();
        _idle.Reset();
        _job = null;
        _posted.Release();
        _thread.Join();
        _posted.Dispose();
        _idle.Dispose();
    }

    private void Serve()
    {
        while (true)
        {
            _posted.Wait();
            if (_job is not { } job)
            {
                _atEnd?.Invoke();
                return;
            }

            try
            {
                job();
            }
            catch (Exception e)
            {
                _fault = ExceptionDispatchInfo.Capture(e);
            }

            _idle.Set();
        }
    }
}
