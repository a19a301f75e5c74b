namespace Kelvo.App;

/// <summary>The named scenes that a <see cref="musicScript"/> moves between. The collection itself has none of them.</summary>
public interface INamedScenes
{
    string Current { get; }

    void Load(string scene);

    void LoadInBackground(string scene);

    void SendMessage(string objectName, string message);
}

/// <summary>Plays clips on sources of its own, and takes Escape one scene back.</summary>
public sealed class musicScript(INamedScenes scenes) : Component
{
    private const float RecycleSeconds = 0.1f;
    private const int MostOneShots = 30;
    private const int RecycledAtOnce = 15;

    private readonly List<AudioSource> _oneShots = [];
    private readonly List<AudioSource> _loops = [];

    /// <summary>Counts down to 0, one a second.</summary>
    public int nTick { get; set; }

    public IReadOnlyList<AudioSource> OneShots => _oneShots;

    /// <summary>A looping clip that has played before plays again on its old source.</summary>
    public AudioSource? PlayAudioClip(AudioClip? clip, bool isloop = false, float volume = 1)
    {
        if (clip is null)
        {
            return null;
        }

        var source = isloop ? _loops.Find(loop => loop.Clip?.Name == clip.Name) : null;
        if (source is null)
        {
            source = new AudioSource { Clip = clip, Loop = isloop, Volume = volume };
            (isloop ? _loops : _oneShots).Add(source);
        }

        source.Play();
        return source;
    }

    protected override void OnStart()
    {
        // Only the first of a run does the housekeeping.
        if (Runtime.Get(() => this) == this)
        {
            scenes.LoadInBackground("Scene/MainMenu");
            StartRoutine(Every(RecycleSeconds, Recycle));
            StartRoutine(Every(1, () => nTick -= nTick > 0 ? 1 : 0));
        }
    }

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        if (!Input.KeyPressed(Key.Escape))
        {
            return;
        }

        Time.Scale = 1;
        EngineLog.Info(scenes.Current);
        switch (scenes.Current)
        {
            case "Game":
                scenes.Load("LevelMenu");
                break;
            case "LevelMenu":
                scenes.Load("MainMenu");
                break;
            case "MainMenu":
                scenes.SendMessage("PanelFade", "exit");
                break;
        }
    }

    private static IEnumerator<Wait> Every(float seconds, Action action)
    {
        while (true)
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    private void Recycle()
    {
        if (_oneShots.Count > MostOneShots)
        {
            _oneShots[..RecycledAtOnce].ForEach(source => source.Stop());
            _oneShots.RemoveRange(0, RecycledAtOnce);
        }
    }
}
