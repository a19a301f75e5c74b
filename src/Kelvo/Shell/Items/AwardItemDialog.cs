/*
 * Presents awards and grants nothing itself. Open reads the AwardItemData from the first argument
 * and hands its items to the row that Layout made.
 */
namespace Kelvo.Shell;

/// <summary>Shows the items of an <see cref="AwardItemData"/>, which have already been granted.</summary>
public sealed class AwardItemDialog : SlidingDialog
{
    private ItemCellRow _items = null!;

    public override void Open(object?[] args)
    {
        base.Open(args);
        var award = args.At<AwardItemData>(0);
        // Without an award the row is emptied, so items of an earlier opening do not stay, and no
        // sound is played.
        _items.Show(award?.ItemCellDatas ?? []);
        if (award is not null)
        {
            AudioManager.Instance.PlayAudio(AudioManager.ClickSound);
        }
    }

    protected override Node Layout() =>
        DialogFrame("Award.Title", onDismiss: null,
                _items = new ItemCellRow(side: 190, columns: 3),
                PrimaryButton("Common.OK", Dismiss).OnEscape())
            .Medallion(new Image(Art("gift_free")));
}
