using System.Buffers.Binary;

namespace Kelvo.Engine;

/// <summary>An Ogg Vorbis sound. Nothing is decoded until a sound device is asked to play it.</summary>
public sealed class AudioClip(string name, byte[] ogg)
{
    /// <summary>Longer clips are music: megabytes of samples that are kept only while they play.</summary>
    private const float LongestKeptSeconds = 10;

    private const int SampleRateOffset = 12;
    private const int GranuleOffset = 6;

    private Samples? _kept;

    public string Name { get; } = name;

    /// <summary>Seconds at pitch 1; zero for a file that is not Ogg Vorbis.</summary>
    public float Length { get; } = ReadLength(ogg);

    /// <summary>The samples, which a worker may still be decoding.</summary>
    internal Samples Decode() => Length > LongestKeptSeconds ? new Samples(ogg) : _kept ??= new Samples(ogg);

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
