namespace Kelvo.Kit;

/// <summary>A rosette and a word of praise, under the title of a result.</summary>
public sealed class PraiseBadge : Stack
{
    private readonly Label _words = Figure(TextStyles.Heavy(38, Palette.Orange.Lip()));

    public PraiseBadge() : base(Axis.Horizontal) =>
        this.With(Cluster(Picture("badge_best", 56), _words))
            .Filled(Palette.Yellow.Backdrop(), Box.Round).Padded(new Insets(22, 10, 32, 10));

    /// <summary>Names the record that was set, or else just says that it was well done.</summary>
    public void Show(bool isRecord, string recordKey = "Common.NewBest") =>
        _words.Localize(isRecord ? recordKey : "GameOver.WellDone");
}
