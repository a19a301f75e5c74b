/*
 * Layout builds the card and keeps the two labels that Open then fills, so it has to have run
 * before Open reaches them. Both answers set ShowToday to 1 and slide the dialog out; only yes
 * also counts in Ratetimes and opens the rating link.
 */
namespace Kelvo.Shell;

/// <summary>Asks for a rating. Opened with [title, description]; an empty or missing title gives the usual one.</summary>
public sealed class RateDialog : SlidingDialog
{
    private const int Stars = 5;
    private const float StarSize = 128;

    private readonly StarRow _stars = new(StarSize);
    private Label _titleText = null!;
    private Label _contentText = null!;

    private static RateData Record => RateDataManager.Instance.Data;

    public override void Open(object?[] args)
    {
        base.Open(args);
        _stars.Show(Stars, Stars, animated: true);
        // Leaves before args[0] is read, which would throw on an empty array; heading and
        // description then keep what they already show.
        if (args.Length == 0)
        {
            return;
        }

        _titleText.Text = args[0] is string { Length: > 0 } title ? title : Localization.GetString("RateTitle");
        _contentText.Text = args.At<string>(1) ?? "";
        // An empty description is deactivated, not just blank.
        _contentText.Active = _contentText.Text != "";
    }

    public void btnYesOnclick()
    {
        Record.Ratetimes++;
        Record.ShowToday = 1;
        Links.Rate();
        SlideOut();
    }

    public void btnNoOnclick()
    {
        Record.ShowToday = 1;
        SlideOut();
    }

    protected override Node Layout()
    {
        var card = DialogFrame("RateTitle", onDismiss: null,
            _stars,
            _contentText = Body().Colored(Palette.Muted).Hidden(),
            Spacer(0),
            PrimaryButton("Rate.Yes", btnYesOnclick),
            QuietButton("Rate.No", btnNoOnclick).OnEscape());
        _titleText = card.Heading;
        return card;
    }
}
