/*
 * Shows the stars earned in a locked pack against the pack's total, with a text that names the
 * pack; its buttons do no more than dismiss it.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Unblock.Unblock2;

/// <summary>Tells of a closed pack and its stars. Arguments: the side it comes from, and the pack's row.</summary>
public sealed class Unblock2LockDialog : SlidingDialog
{
    private Label _stars = null!;
    private Label _description = null!;

    public override void Open(object?[] args)
    {
        base.Open(args);
        // Without a pack row as the second argument, both labels are left as they were built.
        if (args.At<ConfigUnBlockChallenge>(1) is { } row)
        {
            _stars.Text = $"{Block2DataManager.Instance.PackStartEarn(row.DifficultId)}/{row.TotalStar}";
            _description.Localize("Unblock2LockDesc", Localization.GetString(row.Name));
        }
    }

    public void OnCloseBtnClick() => Dismiss();

    protected override Node Layout() =>
        DialogFrame("Unblock2.Locked", OnCloseBtnClick,
            _description = Body(),
            Well(Cluster(Picture("star_on", 68), _stars = Figure(TextStyles.Title))),
            PrimaryButton("Common.OK", OnCloseBtnClick))
            .Medallion(new Image(Art("padlock")));
}
