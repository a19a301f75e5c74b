/*
 * Finds the table row of the item, shows how many the player holds and spends one on a press. Open
 * stores the follow-up actions and the row, lets ShowItem fill the card and then listens for
 * changes of the count. BtnUselick spends the item and answers with _onGeted, while a dismissal
 * answers with _onClose.
 */
namespace Kelvo.Shell;

/// <summary>
/// Asks before spending one item, and offers to buy it when there is none. Arguments: the <see cref="ItemType"/>, what
/// follows its use and what follows a dismissal.
/// </summary>
public sealed class UseItemDialog : SlidingDialog
{
    private readonly Image _icon = new();
    private DialogCard _card = null!;
    private Label _description = null!;
    private Label _owned = null!;
    private Button _useButton = null!;
    /// <summary>
    /// Null when the table has no row for the type; the card then shows a padlock and no use
    /// button.
    /// </summary>
    private ConfigItem? _config;
    private Action? _onGeted;
    private Action? _onClose;

    public static void Show(ItemType type, Action? onUsed = null, Action? onClose = null) =>
        UIManager.Instance.OpenUI(UIID.UseItemDialog, type, onUsed, onClose);

    public override void Open(object?[] args)
    {
        base.Open(args);
        (_onGeted, _onClose) = (args.At<Action>(1), args.At<Action>(2));
        if (args is [ItemType type, ..])
        {
            _config = ConfigItem.datas.FirstOrDefault(row => row.ItemType == type);
            if (_config is null)
            {
                EngineLog.Error($"ConfigItem has no row of {type}");
            }
        }

        ShowItem();
        this.Listen<ItemType>(eEventType.ItemChanged, ShowOwned);
    }

    public void BtnUselick()
    {
        // Passes itself as the follow-up of a purchase, so that buying the missing item leads
        // straight on to its use. That second run makes the same checks again, and IsLeaving keeps
        // one opening from spending twice.
        if (!IsLeaving && _config is { } item && ItemUse.HasOrOffer(item.ItemType, onBought: BtnUselick))
        {
            // The -1 is the change in the count, so one item goes before _onGeted is handed on.
            ItemManager.Instance.UseItem(item.Id, -1);
            Answer(_onGeted);
        }
    }

    protected override Node Layout() =>
        _card = DialogFrame(null, onDismiss: () => Answer(_onClose),
                _description = Body().Colored(Palette.Muted),
                _useButton = PrimaryButton("UseItem.Use", BtnUselick)
                    .With(_owned = Figure(TextStyles.Button).Colored(Color.White)))
            .Medallion(_icon);

    private void ShowItem()
    {
        _useButton.Active = _config is not null;
        if (_config is not { } item)
        {
            _card.Heading.Localize("Item.NoOfferTitle");
            _description.Localize("Item.NoOffer");
            _icon.Sprite = Art("padlock");
            return;
        }

        _card.Heading.Localize(item.ItemType == ItemType.AddSteps ? "UseItemTitle" : "UseItemStepTitle");
        _description.Localize("UseItemDesc", 1, ItemManager.Instance.ItemName(item.Id));
        _icon.Sprite = ItemManager.Instance.ItemIcon(item.ItemType);
        ShowOwned(item.ItemType);
    }

    /// <summary>
    /// Serves both ShowItem and the event, which reports changes of other items too; those are
    /// skipped. A null _config equals no type, so nothing is written then. With 2 held, the text is
    /// "x2/1": the number held over the one that a use costs.
    /// </summary>
    private void ShowOwned(ItemType changed)
    {
        if (changed == _config?.ItemType)
        {
            _owned.Text = $"x{ItemManager.Instance.HaveItemNum(changed)}/1";
        }
    }
}
