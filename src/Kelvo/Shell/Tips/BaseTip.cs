namespace Kelvo.Shell;

/// <summary>
/// A short-lived overlay, reused through the pool of <see cref="TipsManager"/>. Tips run on unscaled time, because they lie
/// over everything and would otherwise hang there while a game is paused.
/// </summary>
public abstract class BaseTip : Node
{
    private bool _isReturn;

    /// <summary>The clip played whenever the tip is shown; "" and "0" are silent.</summary>
    public string audioType { get; init; } = "";

    public float duration { get; protected set; } = 0.5f;

    public bool isShow { get; private set; }

    public TipType tipType => Config?.TipType ?? TipType.None;

    /// <summary>Above 0, showing the same type and id again reuses this tip while it lives.</summary>
    public int UID { get; internal set; }

    public Action? CallBack { get; internal set; }

    public ConfigTip? Config { get; private set; }

    public object? Args { get; private set; }

    /// <summary>The UI point that the tip was shown at.</summary>
    public Vector2 Pos { get; private set; }

    public virtual void Init(ConfigTip config) => (Config, isShow, _isReturn) = (config, false, false);

    public virtual void Show(Vector2 position, object? args)
    {
        this.KillAllTweens();
        StopAllRoutines();
        (Args, Pos, WorldPosition, isShow) = (args, position, position, true);
        if (audioType is not ("" or "0"))
        {
            AudioManager.Instance.PlayAudio(audioType);
        }

        UpdateTip();
    }

    /// <summary>Shows <see cref="Args"/> and arranges for <see cref="Return"/> to be called.</summary>
    public abstract void UpdateTip();

    public virtual void Return()
    {
        if (!_isReturn)
        {
            (isShow, _isReturn) = (false, true);
            TipsManager.Instance.Despawn(this);
        }
    }
}
