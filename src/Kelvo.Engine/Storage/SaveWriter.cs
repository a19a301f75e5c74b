using System.Collections.Concurrent;

namespace Kelvo.Engine;

/// <summary>
/// Writes the app's files on a thread of the pool, so that no frame waits for the disk. What is asked for during a frame
/// goes as one batch when the frame ends, and batches reach the disk in the order they were made; batches that wait for
/// the disk are merged, the later content of a file replacing the earlier. A batch of several files of the data folder is
/// first written whole to a journal, so that a run killed between two of its files is finished by the next start: the
/// profile and the preferences come back as one frame left them. The answers, whether each file reached the disk, come
/// back on the main thread at the start of a frame, or at <see cref="Flush"/>.
/// </summary>
public sealed class SaveWriter
{
    private readonly Runtime _runtime;
    private readonly string _folder;
    private readonly string _journal;
    private readonly Lock _queueLock = new();

    // Held while a batch is written, so that batches reach the disk one after the other and in order.
    private readonly Lock _diskLock = new();
    private readonly Queue<List<FileSave>> _queue = new();
    private readonly ConcurrentQueue<Action> _answers = new();
    private List<FileSave> _open = [];
    private bool _isWriting;
    private long _finished;

    // A journal that could not be removed must never be taken for a later batch's, so every batch then writes its own.
    private bool _isJournalLeft;

    internal SaveWriter(Runtime runtime)
    {
        _runtime = runtime;
        _folder = Path.GetFullPath(runtime.DataFolder);
        _journal = Path.Combine(_folder, SaveJournal.FileName);
        FinishInterruptedBatch();
    }

    /// <summary>
    /// Raised on the writing thread as each file reaches the disk, with its full path and how many files of its batch are
    /// still to be written.
    /// </summary>
    public event Action<string, int>? FileWritten;

    /// <summary>How many batches the frames have ended so far.</summary>
    public long Ended { get; private set; }

    /// <summary>How many of the first batches are done: on the disk, or failed and answered so. Safe from any thread.</summary>
    public long Finished => Interlocked.Read(ref _finished);

    /// <summary>
    /// Asks for the file to be replaced with the content, which is made on the writing thread when the batch is written:
    /// it must not depend on what the main thread changes afterwards, and its bytes must stay as they are until the batch
    /// is written, the other files' contents being made first. The answer is null once the content, or a later one
    /// of the same file, has reached the disk, or says why it did not; without an answer a failure is logged.
    /// </summary>
    public void Write(string path, Func<ReadOnlyMemory<byte>> content, Action<Exception?>? answer = null)
    {
        var save = new FileSave(Path.GetFullPath(path), content, answer);
        var earlier = _open.FindIndex(other => other.Path == save.Path);
        if (earlier < 0)
        {
            _open.Add(save);
        }
        else
        {
            _open[earlier] = save.After(_open[earlier]);
        }
    }

    /// <inheritdoc cref="Write(string, Func{ReadOnlyMemory{byte}}, Action{Exception?}?)"/>
    public void Write(string path, byte[] bytes, Action<Exception?>? answer = null) => Write(path, () => bytes, answer);

    /// <summary>
    /// Ends the batch, writes on this thread what is still waiting once the one being written is done, and hands out the
    /// answers, again while they ask for more: afterwards everything asked for is on the disk, or answered as failed.
    /// </summary>
    public void Flush()
    {
        do
        {
            EndBatch(inTheBackground: false);
            WaitForDisk();
            Deliver();
        }
        while (_open.Count > 0);
    }

    /// <summary>
    /// Waits until the batches ended so far are on the disk, writing on this thread those not yet begun. Their answers
    /// still come at the start of the next frame, as they do when the disk is quicker than a frame.
    /// </summary>
    public void WaitForDisk()
    {
        lock (_diskLock)
        {
            WriteWaiting();
        }
    }

    /// <summary>
    /// Sends what was asked for since the last batch to the disk, as one batch; unless it is written in the background, the
    /// caller writes it, with <see cref="WaitForDisk"/>.
    /// </summary>
    internal void EndBatch(bool inTheBackground = true)
    {
        if (_open.Count == 0)
        {
            return;
        }

        var batch = _open;
        _open = [];
        Ended++;
        lock (_queueLock)
        {
            _queue.Enqueue(batch);
            if (_isWriting || !inTheBackground)
            {
                return;
            }

            _isWriting = true;
        }

        ThreadPool.UnsafeQueueUserWorkItem(static writer => writer.WriteInTheBackground(), this, preferLocal: false);
    }

    /// <summary>Whether answers have come back that the next frame is to run.</summary>
    internal bool HasAnswers => !_answers.IsEmpty;

    /// <summary>Runs the answers that have come back, on the main thread.</summary>
    internal void Deliver()
    {
        while (_answers.TryDequeue(out var answer))
        {
            _runtime.Guard(answer);
        }
    }

    private void WriteInTheBackground()
    {
        while (true)
        {
            lock (_diskLock)
            {
                lock (_queueLock)
                {
                    if (_queue.Count == 0)
                    {
                        _isWriting = false;
                        return;
                    }
                }

                WriteWaiting();
            }
        }
    }

    // Only under the disk lock. Everything that waits is merged into one batch: the disk catches up at once.
    private void WriteWaiting()
    {
        List<FileSave> batch = [];
        int batches;
        lock (_queueLock)
        {
            batches = _queue.Count;
            while (_queue.TryDequeue(out var waiting))
            {
                foreach (var save in waiting)
                {
                    var earlier = batch.FindIndex(other => other.Path == save.Path);
                    if (earlier < 0)
                    {
                        batch.Add(save);
                    }
                    else
                    {
                        batch[earlier] = save.After(batch[earlier]);
                    }
                }
            }
        }

        if (batches > 0)
        {
            Write(batch);
            Interlocked.Add(ref _finished, batches);
        }
    }

    private void Write(List<FileSave> batch)
    {
        List<(FileSave Save, string? Name, ReadOnlyMemory<byte> Bytes)> made = [];
        foreach (var save in batch)
        {
            try
            {
                made.Add((save, SaveJournal.NameOf(_folder, save.Path), save.Content()));
            }
            catch (Exception e)
            {
                Answer(save, e);
            }
        }

        // The files in the folder first, so that those outside it, which the journal does not hold, come last.
        made = [.. made.OrderBy(file => file.Name is null)];
        var inFolder = made.Where(file => file.Name is not null).Select(file => (file.Name!, file.Bytes)).ToList();
        var isJournaled = (inFolder.Count > 1 || _isJournalLeft) && TryWriteJournal(inFolder);
        foreach (var ((save, _, bytes), index) in made.Select((file, index) => (file, index)))
        {
            try
            {
                AtomicFile.Write(save.Path, bytes.Span);
                FileWritten?.Invoke(save.Path, made.Count - index - 1);
                Answer(save, null);
            }
            catch (Exception e)
            {
                Answer(save, e);
            }
        }

        if (isJournaled)
        {
            try
            {
                AtomicFile.Delete(_journal);
                _isJournalLeft = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _isJournalLeft = true;
                Tell(LogLevel.Error, $"Cannot remove {_journal}: {e.Message}");
            }
        }
    }

    private bool TryWriteJournal(List<(string Name, ReadOnlyMemory<byte> Bytes)> files)
    {
        try
        {
            SaveJournal.Write(_journal, files);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Tell(LogLevel.Warning, $"The files {string.Join(", ", files.Select(file => file.Name))} are saved one by one, "
                + $"with no journal: {e.Message}");
            return false;
        }
    }

    private void Answer(FileSave save, Exception? failure)
    {
        if (save.Answer is { } answer)
        {
            Hand(() => answer(failure));
        }
        else if (failure is not null)
        {
            Tell(LogLevel.Error, $"Cannot save {save.Path}: {failure.Message}");
        }
    }

    private void Tell(LogLevel level, string text) => Hand(() => _runtime.Log.Write(level, text));

    // A still screen may be waiting for nothing but the window: the answer wakes it.
    private void Hand(Action answer)
    {
        _answers.Enqueue(answer);
        _runtime.Wake();
    }

    // A journal on the disk is a batch that the last run was killed in the middle of: its files are put in place before
    // anything reads them. One that cannot be read or put in place whole is kept beside and never replayed later.
    private void FinishInterruptedBatch()
    {
        try
        {
            if (RegularFile.ReadAllBytes(_journal) is not { } journal)
            {
                return;
            }

            var files = SaveJournal.Read(_folder, journal) ?? throw new IOException("It is cut short or spoilt.");
            foreach (var (path, bytes) in files)
            {
                AtomicFile.Write(path, bytes);
            }

            AtomicFile.Delete(_journal);
            var names = string.Join(", ", files.Select(file => Path.GetRelativePath(_folder, file.Path)));
            _runtime.Post(() => _runtime.Log.Write(LogLevel.Info, $"Finished the saves that the last run was ended in: {names}"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetJournalAside(e);
        }
    }

    private void SetJournalAside(Exception cause)
    {
        var aside = AtomicFile.DamagedName(_journal);
        var text = $"The saves in {_journal} cannot be finished, and are kept as {aside}: {cause.Message}";
        try
        {
            if (Directory.Exists(_journal))
            {
                Directory.Move(_journal, aside);
            }
            else
            {
                File.Move(_journal, aside);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _isJournalLeft = true;
            text = $"The saves in {_journal} cannot be finished, nor set aside: {e.Message}";
        }

        _runtime.Post(() => _runtime.Log.Write(LogLevel.Error, text));
    }

    private sealed record FileSave(string Path, Func<ReadOnlyMemory<byte>> Content, Action<Exception?>? Answer)
    {
        /// <summary>This content in place of the earlier one, and both answers: what this one writes answers both.</summary>
        public FileSave After(FileSave earlier) =>
            this with { Answer = (Action<Exception?>?)Delegate.Combine(earlier.Answer, Answer) };
    }
}
