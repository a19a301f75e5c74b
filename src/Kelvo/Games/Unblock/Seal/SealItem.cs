/*
 * Shows one seal as a picture, a title and a description, all set together by Init. Pooled cards
 * are filled again for other seals, so Init assigns each of these, including the tint, for both
 * the earned and the locked case.
 */
namespace Kelvo.Games.Unblock.Seal;

/// <summary>A seal's card. Until the seal is earned it is dark and nameless, and says what earns it.</summary>
public sealed class SealItem : Stack
{
    private const string Unknown = "???";

    private static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f);

    private readonly Image _picture = Picture(null, 236);
    private readonly Label _title = Figure(TextStyles.Heavy(44));
    private readonly Label _description = Words(null, TextStyles.Bold(32, Palette.Muted));

    public SealItem() : base(Axis.Vertical, 4) =>
        this.AsCard().Padded(new Insets(24, 0)).With(_picture, _title, _description.High(92).Flexible());

    public void Init(SealData data)
    {
        // Config must not be null here; SealDataManager.GetSealDataList leaves out records without
        // a table row.
        var (row, isEarned) = (data.Config!, data.unlockState == 1);
        _title.Text = isEarned ? Localization.GetString(row.Name) : Unknown;
        _description.Text =
            isEarned ? Localization.GetString(row.Desc) : SealDataManager.Instance.GetSealConditionDesc(row.ConditionId);
        (_picture.Sprite, _picture.Color) = (Art(row.Icon), isEarned ? Color.White : LockedTint);
    }
}
