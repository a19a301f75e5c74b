using NVorbis;

namespace Kelvo.Engine;

/// <summary>A clip's sound, decoded front to back on a worker so that it can start playing before its end is known.</summary>
internal sealed class Samples
{
    private const int ChunkFrames = 2048;

    private short[] _data = [];
    private int _channels;
    private volatile int _frames;
    private volatile bool _isComplete;
    private volatile bool _isAbandoned;

    public Samples(byte[] ogg)
        : this(() => ogg)
    {
    }

    /// <param name="read">Gives the file, on the worker: music is read for each playing, a megabyte or so.</param>
    public Samples(Func<byte[]> read) => Task.Run(() => Decode(read()));

    /// <summary>Frames a second; valid once there is a frame.</summary>
    public int Rate { get; private set; }

    /// <summary>How many frames can be read so far.</summary>
    public int Frames => _frames;

    /// <summary>True when no more frames will come. A damaged file ends where the damage is.</summary>
    public bool IsComplete => _isComplete;

    /// <summary>
    /// Stops decoding at the next chunk, for a sound that nobody will hear any more: music stopped in its first minute is
    /// otherwise decoded to its end, a core's work and its garbage while the next screen opens.
    /// </summary>
    public void Abandon() => _isAbandoned = true;

    /// <summary>Left and right of one frame, from -1 to 1.</summary>
    public Vector2 this[int frame]
    {
        get
        {
            var first = frame * _channels;
            return new Vector2(_data[first], _data[_channels > 1 ? first + 1 : first]) / short.MaxValue;
        }
    }

    private void Decode(byte[] ogg)
    {
        try
        {
            // A file that could not be read again is silence; the reader has said why.
            if (ogg.Length == 0)
            {
                return;
            }

            using var reader = new VorbisReader(new MemoryStream(ogg));
            Rate = reader.SampleRate;
            _channels = reader.Channels;
            _data = new short[reader.TotalSamples * _channels];
            var chunk = new float[ChunkFrames * _channels];
            var written = 0;
            while (!_isAbandoned && written < _data.Length && reader.ReadSamples(chunk, 0, chunk.Length) is > 0 and var count)
            {
                foreach (var sample in chunk.AsSpan(0, Math.Min(count, _data.Length - written)))
                {
                    _data[written++] = (short)(sample * short.MaxValue);
                }

                _frames = written / _channels;
            }
        }
        finally
        {
            _isComplete = true;
        }
    }
}
