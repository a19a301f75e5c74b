using NVorbis;

namespace Kelvo.Engine;

/// <summary>
/// A piece of music decoded as it plays, a few seconds ahead of its voice, pass after pass, into a ring that is all it
/// holds of its sound. One worker writes the ring and the device's thread alone reads it; neither waits on the other.
/// </summary>
internal sealed class MusicStream : ISound
{
    /// <summary>Three seconds at 44.1 kHz, half a megabyte in stereo, where the whole piece is ten or more.</summary>
    internal const int Capacity = 1 << 17;

    private const int ChunkFrames = 2048;

    /// <summary>How long the worker rests once the ring is full: a tenth of what is decoded ahead.</summary>
    private static readonly TimeSpan Rest = TimeSpan.FromMilliseconds(100);

    private short[] _ring = [];
    private int _channels;
    private int _length = int.MaxValue;
    private long _written;
    private long _released;
    private volatile bool _isComplete;
    private volatile bool _isAbandoned;

    /// <param name="read">Gives the file, on the worker: it is held only while the music plays.</param>
    public MusicStream(Func<byte[]> read) => Decoding = Task.Run(() => DecodeAsync(read));

    /// <summary>Ends once the music is abandoned or found empty.</summary>
    internal Task Decoding { get; }

    /// <summary>The ring: what the music holds of its sound while it plays.</summary>
    internal int HeldBytes => _ring.Length * sizeof(short);

    public int Rate { get; private set; }

    public int Frames => _length;

    public bool IsComplete => _isComplete;

    public long Readable => Volatile.Read(ref _written);

    /// <summary>Frames decoded and not yet released by the voice.</summary>
    internal long Ahead => Readable - Volatile.Read(ref _released);

    public Vector2 this[long at, int frame]
    {
        get
        {
            var first = (int)(at & (Capacity - 1)) * _channels;
            return new Vector2(_ring[first], _ring[_channels > 1 ? first + 1 : first]) / short.MaxValue;
        }
    }

    public void Release(long at) => Volatile.Write(ref _released, at);

    public void Abandon() => _isAbandoned = true;

    private async Task DecodeAsync(Func<byte[]> read)
    {
        try
        {
            // A file that could not be read again is silence; the reader has said why.
            var ogg = read();
            if (ogg.Length == 0)
            {
                return;
            }

            float[]? chunk = null;
            while (!_isAbandoned)
            {
                using var reader = new VorbisReader(new MemoryStream(ogg));
                if (chunk is null)
                {
                    Rate = reader.SampleRate;
                    _channels = reader.Channels;
                    _ring = new short[Capacity * _channels];
                    chunk = new float[ChunkFrames * _channels];
                }

                var pass = await DecodePassAsync(reader, chunk);
                if (!_isComplete)
                {
                    _length = (int)pass;
                    _isComplete = true;
                    if (pass == 0)
                    {
                        return;
                    }
                }
            }
        }
        finally
        {
            // A pass cut short by the decoder's fault is the piece, as far as it went.
            if (!_isComplete)
            {
                _length = (int)_written;
            }

            _isComplete = true;
        }
    }

    // Decodes one pass of the piece into the ring: the first up to its end, each later one to the first one's length.
    private async Task<long> DecodePassAsync(VorbisReader reader, float[] chunk)
    {
        var length = _isComplete ? _length : reader.TotalSamples;
        var decoded = 0L;
        while (!_isAbandoned && decoded < length)
        {
            if (_written + ChunkFrames > Volatile.Read(ref _released) + Capacity)
            {
                await Task.Delay(Rest);
                continue;
            }

            var count = ReadChunk(reader, chunk);
            if (count == 0 && !_isComplete)
            {
                break;
            }

            // A later pass is cut or padded to the first's length, so that every pass ends where the voice wraps.
            var frames = (int)Math.Min(count > 0 ? count / _channels : ChunkFrames, length - decoded);
            Write(chunk.AsSpan(0, count > 0 ? frames * _channels : 0), frames);
            decoded += frames;
        }

        return decoded;
    }

    private static int ReadChunk(VorbisReader reader, float[] chunk)
    {
        try
        {
            return reader.ReadSamples(chunk, 0, chunk.Length);
        }
        catch (InvalidDataException)
        {
            return 0;
        }
    }

    // Fills the next frames of the ring, silence past the samples given, then shows them to the voice.
    private void Write(ReadOnlySpan<float> samples, int frames)
    {
        var at = (int)(_written & (Capacity - 1)) * _channels;
        for (var index = 0; index < frames * _channels; index++)
        {
            _ring[at] = index < samples.Length ? (short)(samples[index] * short.MaxValue) : (short)0;
            at = at + 1 == _ring.Length ? 0 : at + 1;
        }

        Volatile.Write(ref _written, _written + frames);
    }
}
