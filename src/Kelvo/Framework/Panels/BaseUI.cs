namespace Kelvo.Framework;

public enum AninPostionType
{
    LeftToCenter,
    CenterToLeft,
    RightToCenter,
    CenterToRight,
}

/// <summary>
/// A screen or dialog. The <see cref="UIManager"/> makes it from its <see cref="Layout"/> when it is first opened and
/// keeps it, with its fields, for reuse. It takes no input while it arrives, nor once it has begun to leave.
/// </summary>
public abstract class BaseUI : Node
{
    public const string WindowName = "Window";
    public const float SlideSeconds = 0.3f;

    private const float BounceSeconds = 1;

    private Tween? _slide;
    private bool _isDialog;
    private bool _slidesOut;
    private bool _isClosing;

    public event Action<BaseUI>? OnOpen;

    /// <summary>Listeners may add themselves, but nothing raises it; <see cref="OnHide"/> tells of a close.</summary>
    public event Action<BaseUI>? OnClose
    {
        add { }
        remove { }
    }

    public event Action<BaseUI>? OnShow;

    public event Action<BaseUI>? OnHide;

    public UIID ID { get; internal set; }

    /// <summary>The screen that a queued opening of this dialog waits for, in front and with no dialog over it; null for any.</summary>
    public virtual UIID? Belongs => null;

    /// <summary>True when the template is a <see cref="DialogLayer"/> or the name contains "Dialog".</summary>
    public bool IsDialog => _isDialog || Name.Contains("Dialog", StringComparison.Ordinal);

    /// <summary>True from the end of <see cref="ShowUI"/> until the panel has closed.</summary>
    public bool IsShow { get; private set; }

    /// <summary>True once the panel has begun to slide out or close, until it is opened or slid in again.</summary>
    public bool IsLeaving => _slidesOut || _isClosing;

    /// <summary>True while the panel slides or pops in.</summary>
    public bool IsArriving => !IsLeaving && (_slide is { IsRunning: true } || Effects.Exists(static effect => effect.IsRunning));

    /// <summary>The part that slides and pops.</summary>
    public Node? Window { get; private set; }

    /// <summary>A dialog pops in and out, unless it slides instead.</summary>
    public bool showCommonAni { get; set; } = true;

    public UICommonAniType AniType { get; set; } = UICommonAniType.Scale | UICommonAniType.Alpha;

    public AniPosition? PosData { get; set; }

    public bool isAni { get; internal set; }

    internal List<Tween> Effects { get; } = [];

    // A click that lands on an arriving panel was aimed at what was there before.
    protected override bool IsBusy => IsLeaving || IsArriving;

    private bool PlaysEffects => IsDialog && showCommonAni;

    /// <summary>Shows the panel. An override calls this first and then reads its arguments.</summary>
    public virtual void Open(object?[] args) => ShowUI();

    /// <summary>Hides the panel, after any closing effect. An override cleans up first and calls this last.</summary>
    public virtual void Close()
    {
        if (!PlaysEffects || !IsShow || _slidesOut)
        {
            CloseImmediate();
        }
        else if (!_isClosing)
        {
            SetLeaving(slidesOut: false, isClosing: true);
            Utils_Ani.SetUIEffectByDialog(this, isOpen: false, CloseImmediate);
        }
    }

    public void ShowUI()
    {
        // The end of a slide-out closes the panel, which must not happen to this opening.
        _slide?.Kill(complete: true);
        ResetWindow();
        SetLeaving(slidesOut: false, isClosing: false);
        Active = true;
        if (PlaysEffects)
        {
            Utils_Ani.SetUIEffectByDialog(this, isOpen: true);
            ComesToDim();
        }

        UIManager.Instance.MoveToFront(this);
        OnOpen?.Invoke(this);
        IsShow = true;
    }

    public void CloseImmediate()
    {
        ClearEffectAni();
        Active = false;
        IsShow = false;
        UIManager.Instance.CloseUI(this);
    }

    /// <summary>Slides the window sideways, on unscaled time. A panel that is already leaving does not slide out again.</summary>
    public void ShowSlideAnim(AninPostionType positionType, Action? onComplete = null, Ease ease = Ease.Linear)
    {
        var leaves = positionType is AninPostionType.CenterToLeft or AninPostionType.CenterToRight;
        if (Window is null || (leaves && IsLeaving))
        {
            return;
        }

        _slide?.Kill(complete: true);
        var width = UIManager.Instance.UIWidth;
        var (from, to) = positionType switch
        {
            AninPostionType.LeftToCenter => (-width, 0),
            AninPostionType.CenterToLeft => (0, -width),
            AninPostionType.RightToCenter => (width, 0),
            AninPostionType.CenterToRight => (0, width),
            _ => (Window.X, 0f),
        };
        ResetWindow();
        SetLeaving(leaves, isClosing: false);
        Window.X = from;
        if (!leaves)
        {
            Runtime.Current.Renderer.PrepareArrival(Window, Window.Position with { X = to });
        }

        // On whole pixels: the screen's shapes and pictures then stand where they stand at rest, to a fraction of a pixel,
        // and are copied from the rasters kept of them there rather than drawn anew on every frame of the slide.
        var seconds = ease == Ease.OutBounce ? BounceSeconds : SlideSeconds;
        _slide = Window.MoveXTo(to, seconds, Runtime.Current.Renderer.PixelSize).Eased(ease).Unscaled().Then(onComplete);

        // A dialog that slides in over the board stays outside the window for the frame that builds it, as a popping one
        // stays unseen.
        if (!leaves && IsDialog)
        {
            HoldSlideForAFrame();
            ComesToDim();
        }
    }

    /// <summary>Slides in from the side that the first argument names, if it names one.</summary>
    public void SlideIn(object?[] args)
    {
        if (args is [AninPostionType direction, ..])
        {
            ShowSlideAnim(direction);
        }
    }

    /// <summary>Slides out to the right, closes and runs <paramref name="then"/>; once, however often it is called.</summary>
    public void SlideOut(Action? then = null, AninPostionType direction = AninPostionType.CenterToRight) =>
        ShowSlideAnim(direction, Close + then);

    /// <summary>Goes deeper: this screen leaves to the left while another comes in from the right.</summary>
    public void GoForward(UIID next, params object?[] moreArgs) =>
        HandOver(AninPostionType.CenterToLeft, next, [AninPostionType.RightToCenter, .. moreArgs]);

    /// <summary>Goes back: this screen leaves to the right while another comes in from the left.</summary>
    public void GoBack(UIID previous, params object?[] moreArgs) =>
        HandOver(AninPostionType.CenterToRight, previous, [AninPostionType.LeftToCenter, .. moreArgs]);

    /// <summary>Runs whenever the panel becomes the front one.</summary>
    public virtual void OnFoucs() => UIManager.Instance.SetTopBarUI(this);

    public virtual void OnActivate() => OnShow?.Invoke(this);

    public virtual void OnDeactivate() => OnHide?.Invoke(this);

    /// <summary>Stops the opening or closing effect without completing it.</summary>
    public virtual void ClearEffectAni()
    {
        Effects.ForEach(static effect => effect.Kill());
        Effects.Clear();
        isAni = false;
    }

    internal void Build()
    {
        Active = false;
        var template = Add(Layout().Stretch());
        Window = Find(WindowName);
        _isDialog = template is DialogLayer;
        Blocks = IsDialog ? InputBlock.Everything : InputBlock.Ui;
    }

    /// <summary>The panel's template: structure only, usually one <c>Screen</c> or <c>DialogFrame</c> of the Kit.</summary>
    protected abstract Node Layout();

    protected sealed override void OnEnabled() => OnActivate();

    protected sealed override void OnDisabled() => OnDeactivate();

    private void HandOver(AninPostionType direction, UIID next, object?[] args)
    {
        if (!IsLeaving)
        {
            SlideOut(direction: direction);
            UIManager.Instance.OpenUI(next, args);

            // The frame of the tap builds and fills the next screen, which stands wholly outside the window until it
            // moves; the slides begin with the next frame, whose painting of the whole window would otherwise come on
            // top of all that building. Both take no input meanwhile, as while they slide.
            HoldSlideForAFrame();
            UIManager.Instance.GetByOpen(next)?.HoldSlideForAFrame();
        }
    }

    private void HoldSlideForAFrame() => _slide?.FromNextFrame();

    // Its dimming first shows in a frame after this one.
    private void ComesToDim()
    {
        if (_isDialog)
        {
            Runtime.Current.Renderer.PrepareDimming();
        }
    }

    private void SetLeaving(bool slidesOut, bool isClosing) => (_slidesOut, _isClosing) = (slidesOut, isClosing);

    private void ResetWindow()
    {
        ClearEffectAni();
        if (Window is not null)
        {
            (Window.Position, Window.Scale, Window.Alpha) = (Vector2.Zero, Vector2.One, 1);
        }
    }
}
