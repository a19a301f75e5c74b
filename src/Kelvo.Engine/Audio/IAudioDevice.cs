namespace Kelvo.Engine;

/// <summary>Where sound goes. A host plugs one into the runtime; without one, sources are silent and end by the clock.</summary>
public interface IAudioDevice
{
    /// <summary>Sounds the voice until it ends or its source stops it.</summary>
    void Play(Voice voice);
}
