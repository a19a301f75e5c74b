namespace Kelvo.Shell;

/// <summary>The hub: settings, games, shop and about side by side, with a tab for each. Every opening shows the games.</summary>
public sealed partial class HomeUI : BaseUI
{
    private const int GamesIndex = 1;

    private HomePanel[] _panels = [];
    private Tween? _switch;
    private int _openTimes;

    /// <summary>The page on show; during a slide, the one that is leaving.</summary>
    public int CurrentIndex { get; private set; } = GamesIndex;

    public override void Open(object?[] args)
    {
        base.Open(args);
        AdsManager.Instance.HideBanner();
        SlideIn(args.Length == 0 && _openTimes > 0 ? [AninPostionType.LeftToCenter] : args);
        _openTimes++;

        _switch?.Kill();
        foreach (var (index, panel) in _panels.Index())
        {
            (panel.X, panel.Active) = (0, index == GamesIndex);
        }

        CurrentIndex = GamesIndex;
        _panels[GamesIndex].Open();
        _gameToggle.SetSilently(true);
        UpdateShopRedDot();
        this.Listen(eEventType.BuyGiftSuccess, UpdateShopRedDot);
    }

    /// <summary>Fills the games page and brings the top bar, while another screen is still in front.</summary>
    public void Prepare()
    {
        _panels[GamesIndex].Open();
        UIManager.Instance.SetTopBarUI(this);
    }

    public void SwitchToPanel(int newIndex)
    {
        _switch?.Kill(complete: true);
        if (newIndex == CurrentIndex)
        {
            return;
        }

        var (current, target) = (_panels[CurrentIndex], _panels[newIndex]);
        var distance = newIndex > CurrentIndex ? GetSlideWidth() : -GetSlideWidth();
        current.Close();
        (target.X, target.Active) = (distance, true);
        target.Open();
        Runtime.Current.Renderer.PrepareArrival(target, target.Position with { X = 0 });
        UpdateShopRedDot();
        _switch = this.Sequence()
            .Append(current.MoveXTo(-distance, SlideSeconds))
            .Join(target.MoveXTo(0, SlideSeconds))
            .Unscaled()
            .Then(() => (current.Active, CurrentIndex) = (false, newIndex));
    }

    public void UpdateShopRedDot() => _shopRedDot.Active = ShopDataManager.Instance.HaveAllRedDot();

    public float GetSlideWidth() => Width;
}
