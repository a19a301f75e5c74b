namespace Kelvo.Framework;

/// <summary>Creates, opens, orders and closes every panel by its id, and shows queued dialogs one after another.</summary>
public sealed partial class UIManager : Engine.Component
{
    private readonly List<BaseUI> _openedUIs = [];
    private readonly Dictionary<UIID, BaseUI> _opendUIMap = [];
    private readonly Queue<OpenDialogData> _openDialogDatas = new();
    private BaseUI? _currentDialog;

    public event Action<UIID>? OnChangeCurrentScreen;

    public static UIManager Instance => Scene.Persistent<UIManager>();

    /// <summary>The parent of the screens. The roots are drawn in the order in which they stand here.</summary>
    public Node uiRoot { get; } = Layer("Screens");

    public Node uiRoot2 { get; } = Layer("Dialogs");

    public Node tipsRoot { get; } = Layer("Tips");

    public Node tipsFullRoot { get; } = Layer("FullTips");

    public float UIWidth => uiRoot.Width;

    public float UIHeight => uiRoot.Height;

    /// <summary>The panel last shown or refocused.</summary>
    public BaseUI? CurrentScreen { get; private set; }

    /// <summary>The open panels, in the order of their opening.</summary>
    public IReadOnlyList<BaseUI> OpenedUIs => _openedUIs;

    /// <summary>The name of the id's panel template: the id's own, but for the id of no panel.</summary>
    public static string TemplateName(UIID id) => id == UIID.NONEUI ? "NONE" : id.ToString();

    public void OpenUI(UIID uiScreenId, params object?[] args) => Get(uiScreenId)?.Open(args);

    /// <summary>
    /// Opens a dialog now, or when those queued before it have closed; a dialog that belongs on one screen waits until that
    /// screen is in front with no dialog over it.
    /// </summary>
    public void OpenQueueUI(UIID uiId, params object?[] args)
    {
        _openDialogDatas.Enqueue(new OpenDialogData(uiId, args));
        if (_currentDialog is null or { IsDestroyed: true })
        {
            OpenQueueHead();
        }

        Log.Info($"OpenQueueUI:{uiId} OpenDialogDatas count:{_openDialogDatas.Count}");
    }

    public void CloseUI(UIID id, bool destroy = false)
    {
        var panel = GetByOpen(id);
        panel?.Close();
        if (destroy && panel is not null)
        {
            // A closing effect would die with the panel and never report back.
            panel.CloseImmediate();
            panel.Destroy();
            _opendUIMap.Remove(id);
        }
    }

    /// <summary>Called by a panel that has closed.</summary>
    public void CloseUI(BaseUI ui)
    {
        if (!_openedUIs.Remove(ui))
        {
            return;
        }

        if (_openedUIs is [.., var front])
        {
            Focus(front);
        }

        // Only the queued dialog's own closing moves the queue on, so that one opened over it cannot bring the next.
        if (ui.IsDialog && ui == _currentDialog)
        {
            Log.Info($"Close isDialog BaseUI:{_openDialogDatas.Count}");
            _openDialogDatas.TryDequeue(out _);
            _currentDialog = null;
            OpenQueueHead();
        }
    }

    public void CloseALLOnlyHomeUI()
    {
        _openDialogDatas.Clear();
        _currentDialog = null;
        foreach (var panel in _opendUIMap.Values.Where(panel => panel is { ID: not UIID.HomeUI, IsDestroyed: false }).ToList())
        {
            panel.Close();
        }

        _openedUIs.Clear();
        OpenUI(UIID.HomeUI);
    }

    /// <summary>The id's panel if it was ever created, shown or not.</summary>
    public BaseUI? GetByOpen(UIID page) => _opendUIMap.GetValueOrDefault(page) is { IsDestroyed: false } panel ? panel : null;

    public bool HasOpenUI(UIID id) => GetByOpen(id)?.IsShow == true;

    /// <summary>The id's panel, created on first use; null when it has no template.</summary>
    public BaseUI? Get(UIID page)
    {
        if (GetByOpen(page) is { } existing)
        {
            return existing;
        }

        var name = TemplateName(page);
        EngineLog.Info(name);
        if (AssetsManager.Instance.LoadGameObject(name) is not { } panel)
        {
            return null;
        }

        panel.ID = page;
        return _opendUIMap[page] = RootOf(panel).Add(panel.Stretch());
    }

    public void PlayAnimation(
        UIID uiScreenId, AninPostionType positionType, Action? onComplete = null, Ease ease = Ease.Linear) =>
        Get(uiScreenId)?.ShowSlideAnim(positionType, onComplete, ease);

    public void OpenTip(string title) => Runtime.Find<IToaster>()?.ShowToast(title);

    // A queued dialog opens in the frame after the one before it has gone.
    protected override double IdleFor => HasQueuedDialogToOpen ? 0 : double.PositiveInfinity;

    private bool HasQueuedDialogToOpen => _openDialogDatas.Count > 0 && _currentDialog is null or { IsDestroyed: true };

    /// <summary>A dialog that waits for its screen opens in the frame in which the player is back there.</summary>
    protected override void OnLateFrame()
    {
        if (HasQueuedDialogToOpen)
        {
            OpenQueueHead();
        }
    }

    internal void MoveToFront(BaseUI panel)
    {
        _openedUIs.Remove(panel);
        _openedUIs.Add(panel);
        panel.Stretch().SetParent(RootOf(panel));
        Focus(panel);
    }

    private static Node Layer(string name) => Scene.Ui.Add(new Node().Named(name).Stretch());

    private Node RootOf(BaseUI panel) => panel.IsDialog ? uiRoot2 : uiRoot;

    private void Focus(BaseUI panel)
    {
        if (panel != CurrentScreen)
        {
            OnChangeCurrentScreen?.Invoke(panel.ID);
            CurrentScreen = panel;
        }

        panel.OnFoucs();
    }

    private void OpenQueueHead()
    {
        while (_openDialogDatas.TryPeek(out var head))
        {
            if (Get(head.UIId) is { } dialog)
            {
                if (!HasInFront(dialog.Belongs))
                {
                    return;
                }

                (_currentDialog = dialog).Open(head.Args);
                return;
            }

            EngineLog.Error($"The queued dialog {head.UIId} has no panel and is dropped");
            _openDialogDatas.Dequeue();
        }
    }

    /// <summary>Whether the screen is in front with no dialog open.</summary>
    public bool IsAlone(UIID screen) => HasInFront(screen);

    /// <summary>Whether the screen is in front with no dialog open, or whether any screen will do.</summary>
    private bool HasInFront(UIID? screen) =>
        screen is not { } id || (_openedUIs is [.., { ID: var front }] && front == id && !_openedUIs.Exists(panel => panel.IsDialog));

    private sealed record OpenDialogData(UIID UIId, object?[] Args);
}
