namespace Kelvo.Shell;

/// <summary>A count of one item: its picture on the backdrop of its quality, "x3" in the corner and its name below.</summary>
public sealed class ItemCell : Cell
{
    public const float DefaultSide = 140;
    private const float NameHeight = 48;

    private readonly Image _backdrop;
    private readonly Image _icon;

    public ItemCell(float side = DefaultSide, bool showName = true)
    {
        _icon = Picture(null, side * 0.64f).At(0, side * 0.04f);
        NumText = Figure(TextStyles.Heavy(Math.Max(30, side * 0.19f), Color.White));
        NameText = Figure(TextStyles.Bold(Math.Max(30, side * 0.17f), Palette.Muted))
            .Sized(side + 24, NameHeight).Shown(showName);
        var count = Cluster(NumText).Filled(Palette.Ink, Box.Round).Padded(new Insets(14, 1)).Pin(Anchor.BottomRight, -8, -4);
        _backdrop = Picture(null, side).Pin(Anchor.Top).With(_icon, count);
        Size = SizeFor(side, showName);
        this.With(_backdrop, NameText.Pin(Anchor.Top, y: side + 8));
    }

    public ItemCellData? Data { get; private set; }

    public Label NumText { get; }

    public Label NameText { get; }

    /// <summary>Set by an owner that can tell where to get the item; forgotten when the cell is hidden.</summary>
    public Action? GetWayAction { get; set; }

    public static Vector2 SizeFor(float side, bool showName) => new(side, showName ? side + NameHeight + 8 : side);

    public void Init(ItemCellData? data)
    {
        Data = data;
        if (data is null)
        {
            return;
        }

        Active = true;
        if (data.Config is null)
        {
            Log.Error($"ConfigItem is null  by Id:{data.Id}");
        }

        var display = data.Config is null ? null : ConfigItemRes.GetByKey(data.Config.ResId);
        _backdrop.Active = display is not null;
        NameText.Text = display is null ? "" : Localization.GetString(display.Name);
        if (display is not null)
        {
            _icon.Sprite = ItemManager.Instance.ItemIcon(display.IconName);
            _backdrop.Sprite = ItemManager.Instance.ItemQualityIcon(data.Config!.Quality);
            NumText.Text = $"x{data.Num}";
        }
    }

    public override void UpdateContent(ItemData item)
    {
        if (item is ItemCellData data)
        {
            Init(data);
        }
    }

    /// <summary>Notes in the record where its icon is, for a tip or a flight that starts there.</summary>
    public void OnOnlyTip() => Data?.Pos = _icon.WorldPosition;

    /// <inheritdoc cref="OnOnlyTip"/>
    public void OnUseClick() => OnOnlyTip();

    protected override void OnDisabled() => GetWayAction = null;
}
