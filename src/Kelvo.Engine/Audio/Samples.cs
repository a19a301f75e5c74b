using System.Runtime.InteropServices;
using NVorbis;

namespace Kelvo.Engine;

/// <summary>
/// A clip's sound, decoded front to back on a worker so that it can start playing before its end is known.
/// </summary>
/// <remarks>
/// The samples, sixteen bits each, are held outside the collected heap. A piece of music is ten megabytes of them, which
/// the still home's compacting collection would otherwise move, and which the device's thread reads as they are. They
/// are freed once nobody reads them: by the worker and whoever keeps the sound (its clip, or the one voice that plays a
/// piece of music), whichever of them lets go last.
/// </remarks>
internal sealed unsafe class Samples : IThreadPoolWorkItem
{
    private const int ChunkFrames = 2048;

    private short* _data;
    private long _held;
    private int _channels;
    private volatile int _frames;
    private volatile bool _isComplete;
    private volatile bool _isAbandoned;
    private int _holders = 2;

    public Samples(byte[] ogg)
        : this(() => ogg)
    {
    }

    /// <param name="read">Gives the file, on the worker: music is read for each playing, a megabyte or so.</param>
    public Samples(Func<byte[]> read) => Task.Run(() => Decode(read));

    ~Samples() => Free();

    /// <summary>Frames a second; valid once there is a frame.</summary>
    public int Rate { get; private set; }

    /// <summary>How many frames can be read so far.</summary>
    public int Frames => _frames;

    /// <summary>True when no more frames will come. A damaged file ends where the damage is.</summary>
    public bool IsComplete => _isComplete;

    /// <summary>Bytes of samples held now, outside the collected heap.</summary>
    internal long HeldBytes => Volatile.Read(ref _held);

    /// <summary>Left and right of one frame, from -1 to 1.</summary>
    public Vector2 this[int frame]
    {
        get
        {
            var first = frame * _channels;
            return new Vector2(_data[first], _data[_channels > 1 ? first + 1 : first]) / short.MaxValue;
        }
    }

    /// <summary>
    /// Stops decoding at the next chunk, for a sound that nobody will hear any more: music stopped in its first minute is
    /// otherwise decoded to its end, a core's work and its garbage while the next screen opens.
    /// </summary>
    public void Abandon() => _isAbandoned = true;

    /// <summary>Says that the sound's keeper reads no more of it; once the worker is done too, the pool frees it.</summary>
    public void Release() => LetGo();

    void IThreadPoolWorkItem.Execute() => Free();

    private void Decode(Func<byte[]> read)
    {
        try
        {
            // A file that could not be read again is silence; the reader has said why.
            var ogg = read();
            if (ogg.Length == 0)
            {
                return;
            }

            using var reader = new VorbisReader(new MemoryStream(ogg));
            var length = checked((int)(reader.TotalSamples * reader.Channels));
            if (length == 0)
            {
                return;
            }

            Rate = reader.SampleRate;
            _channels = reader.Channels;
            _data = (short*)NativeMemory.Alloc((nuint)length, sizeof(short));
            Volatile.Write(ref _held, (long)length * sizeof(short));
            var chunk = new float[ChunkFrames * _channels];
            var written = 0;
            while (!_isAbandoned && written < length && reader.ReadSamples(chunk, 0, chunk.Length) is > 0 and var count)
            {
                foreach (var sample in chunk.AsSpan(0, Math.Min(count, length - written)))
                {
                    _data[written++] = (short)(sample * short.MaxValue);
                }

                _frames = written / _channels;
            }
        }
        finally
        {
            _isComplete = true;
            LetGo();
        }
    }

    // The last holder to let go hands the freeing to the pool, so that the device's thread never waits on the system.
    private void LetGo()
    {
        if (Interlocked.Decrement(ref _holders) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
    }

    private void Free()
    {
        if (Interlocked.Exchange(ref _held, 0) > 0)
        {
            NativeMemory.Free(_data);
            _data = null;
        }

        GC.SuppressFinalize(this);
    }
}
