namespace Kelvo.Shell;

/// <summary>Shows toasts, rising scores and flying coins over every panel. Positions are UI points.</summary>
public sealed class TipsManager : Component, IToaster
{
    private readonly List<BaseTip> _tips = [];
    private readonly Dictionary<string, TipPool> _pools = [];

    public static TipsManager Instance => Scene.Persistent<TipsManager>();

    /// <summary>The live tips, oldest first.</summary>
    public IReadOnlyList<BaseTip> TipsList => _tips;

    public static ConfigTip? ConfigTipByType(TipType type) => ConfigTip.GetByKey((int)type);

    /// <summary>Null when the table has no row for the type. A <paramref name="uid"/> above 0 reuses its live tip.</summary>
    public BaseTip? ShowTip(TipType type, Vector2 worldPosition, object? args, int uid = 0, Action? callBack = null)
    {
        var tip = (uid > 0 ? GetBaseTip(type, uid) : null) ?? Spawn(type);
        if (tip is not null)
        {
            (tip.UID, tip.CallBack) = (uid, callBack);
            tip.Show(worldPosition, args);
        }

        return tip;
    }

    public void ShowToast(string text) => ShowTip(TipType.UIText, Vector2.Zero, text);

    /// <summary>A number of points reads "+100"; a text is shown as it is.</summary>
    public void ShowScore(Vector2 worldPosition, object textOrNumber) =>
        ShowTip(TipType.ScoreTip, worldPosition, textOrNumber is int points and > 0 ? $"+{Grouped(points)}" : textOrNumber);

    /// <summary>Credits coins that were earned at a point, and flies one from there to the counter.</summary>
    public void AddCoin(int count, Vector2 worldPosition)
    {
        if (count > 0)
        {
            PlayerInfo.Instance.Coin += count;
            AudioManager.Instance.PlayAudio(AudioManager.ClickSound);
            TipCoin(count, worldPosition);
        }
    }

    /// <summary>Only the flight: one coin, whatever the count.</summary>
    public void TipCoin(int count, Vector2 worldPosition)
    {
        if (count > 0)
        {
            ShowTip(TipType.ItemFly, worldPosition, ItemType.Coin);
        }
    }

    public BaseTip? GetBaseTip(TipType type, int uid) => _tips.FindLast(tip => uid != 0 && tip.UID == uid && tip.tipType == type);

    public void Despawn(TipType type, int uid)
    {
        while (GetBaseTip(type, uid) is { } tip)
        {
            tip.Return();
        }
    }

    public void Despawn(BaseTip tip)
    {
        if (_tips.Remove(tip))
        {
            tip.KillAllTweens();
            _pools[tip.Config!.Name].Put(tip);
        }
    }

    private static Func<BaseTip>? Template(string path) => path switch
    {
        nameof(UITextTip) => () => new UITextTip(),
        nameof(ScoreTip) => () => new ScoreTip(),
        nameof(ItemFlyTip) => () => new ItemFlyTip(),
        nameof(ItemTip) => () => new ItemTip(),
        nameof(NormalTip) => () => new NormalTip(),
        _ => null,
    };

    private BaseTip? Spawn(TipType type)
    {
        if (ConfigTipByType(type) is not { } row)
        {
            return null;
        }

        if (!_pools.TryGetValue(row.Name, out var pool))
        {
            if (Template(row.Path) is not { } create)
            {
                EngineLog.Error($"There is no tip template {row.Path}");
                return null;
            }

            _pools[row.Name] = pool = new TipPool(create, this);
        }

        var tip = UIManager.Instance.tipsRoot.Add(pool.Take());
        tip.Init(row);
        _tips.Add(tip);
        return tip;
    }
}
