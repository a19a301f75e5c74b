using System.Buffers.Binary;

namespace Kelvo.Engine;

/// <summary>
/// An Ogg Vorbis sound. Nothing is decoded without a sound device: a clip is decoded when the device is first asked to
/// play it, or ahead of that when asked.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Longer clips are music: megabytes of samples that are kept only while they play.</summary>
    private const float LongestKeptSeconds = 10;

    private const int SampleRateOffset = 12;
    private const int GranuleOffset = 6;

    private readonly byte[]? _ogg;
    private readonly Func<byte[]?>? _read;
    private Samples? _kept;

    public AudioClip(string name, byte[] ogg)
        : this(name, ogg, read: null)
    {
    }

    /// <param name="read">Reads the file again: given it, music keeps none of its file between playings.</param>
    internal AudioClip(string name, byte[] ogg, Func<byte[]?>? read)
    {
        Name = name;
        Length = ReadLength(ogg);
        if (IsMusic && read is not null)
        {
            _read = read;
        }
        else
        {
            _ogg = ogg;
        }
    }

    public string Name { get; }

    /// <summary>Seconds at pitch 1; zero for a file that is not Ogg Vorbis.</summary>
    public float Length { get; }

    /// <summary>Decoded anew for each playing and kept only while it plays.</summary>
    internal bool IsMusic => Length > LongestKeptSeconds;

    /// <summary>
    /// Starts decoding a short clip on a worker now, rather than at its first playing. The decoder leaves nearly a megabyte
    /// behind, which is better left where a collection is about to take it. Music is decoded only to be played.
    /// </summary>
    public void DecodeAhead()
    {
        if (!IsMusic && Runtime.Current.Find<IAudioDevice>() is not null)
        {
            _ = Decode();
        }
    }

    /// <summary>The samples, which a worker may still be decoding; music's file is read again there.</summary>
    internal Samples Decode() => IsMusic ? new Samples(Read) : _kept ??= new Samples(_ogg!);

    /// <summary>The file; for music read again, or empty when that fails.</summary>
    internal byte[] Read() => _ogg ?? _read!() ?? [];

    // The first packet holds the sample rate, and the last page the count of samples up to its end.
    private static float ReadLength(ReadOnlySpan<byte> ogg)
    {
        var header = ogg.IndexOf("\u0001vorbis"u8);
        var lastPage = ogg.LastIndexOf("OggS\0"u8);
        if (header < 0 || lastPage < 0
            || !BinaryPrimitives.TryReadInt32LittleEndian(From(ogg, header + SampleRateOffset), out var rate)
            || !BinaryPrimitives.TryReadInt64LittleEndian(From(ogg, lastPage + GranuleOffset), out var frames))
        {
            return 0;
        }

        return rate > 0 && frames > 0 ? (float)frames / rate : 0;
    }

    private static ReadOnlySpan<byte> From(ReadOnlySpan<byte> bytes, int start) => bytes[Math.Min(start, bytes.Length)..];
}
