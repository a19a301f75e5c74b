namespace Kelvo.Shell;

/// <summary>
/// Offers to go on with a lost game for one revive. Arguments: a line about it (empty for the usual one), what reviving
/// does and what declining does. Exactly one of the two runs. Opened without arguments, it keeps the last answers.
/// </summary>
public sealed class ReviveDialog : BaseUI
{
    private Label _title = null!;
    private Label _owned = null!;
    private Action? _onReviveSuccess;
    private Action? _onReviveFailed;

    public static void Show(string title, Action? onRevive, Action? onDecline) =>
        UIManager.Instance.OpenUI(UIID.ReviveDialog, title, onRevive, onDecline);

    public override void Open(object?[] args)
    {
        base.Open(args);
        _title.Text = $"{args.At<object>(0)}" is { Length: > 0 } title ? title : Localization.GetString("ReviveDesc");
        if (args.Length > 0)
        {
            (_onReviveSuccess, _onReviveFailed) = (args.At<Action>(1), args.At<Action>(2));
        }

        ItemChanged(ItemType.Revive);
        this.Listen<ItemType>(eEventType.ItemChanged, ItemChanged);
    }

    public void OnReviveItemPressed()
    {
        if (!IsLeaving && ItemUse.HasOrOffer(ItemType.Revive) && ItemUse.Spend(ItemType.Revive))
        {
            Close();
            _onReviveSuccess?.Invoke();
        }
    }

    public void CloseReviveUI()
    {
        if (!IsLeaving)
        {
            Close();
            _onReviveFailed?.Invoke();
        }
    }

    protected override Node Layout() =>
        DialogFrame("Revive.Title", onDismiss: null,
                _title = Body().Colored(Palette.Muted),
                Spacer(0),
                PrimaryButton("Revive.Use", OnReviveItemPressed)
                    .With(PriceTag(new Image(Art("item_revive")), _owned = Figure(TextStyles.Button))),
                QuietButton("Revive.Decline", CloseReviveUI).OnEscape())
            .Medallion(new Image(Art("item_revive")));

    private void ItemChanged(ItemType type)
    {
        if (type == ItemType.Revive)
        {
            _owned.Text = $"{ItemManager.Instance.HaveItemNum(ItemManager.KeyReviveId)}/1";
        }
    }
}
