namespace Kelvo.Engine;

/// <summary>
/// Frames a voice reads on the device's thread, as the passes of a piece: <c>at</c> counts frames over every pass so far,
/// <c>frame</c> within the current pass.
/// </summary>
internal interface ISound
{
    /// <summary>Frames a second; valid once there is a frame.</summary>
    int Rate { get; }

    /// <summary>Frames in one pass, once complete; before that, how many can be read so far, or more.</summary>
    int Frames { get; }

    /// <summary>True when the length of a pass is known. A damaged file ends where the damage is.</summary>
    bool IsComplete { get; }

    /// <summary>Frames over every pass that can be read now: the end of the decoding so far.</summary>
    long Readable { get; }

    /// <summary>Left and right of one frame, from -1 to 1.</summary>
    Vector2 this[long at, int frame] { get; }

    /// <summary>Says that frames before <paramref name="at"/> will not be read again.</summary>
    void Release(long at);

    /// <summary>Stops decoding, for a sound that nobody will hear any more.</summary>
    void Abandon();
}
