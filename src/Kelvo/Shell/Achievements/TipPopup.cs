/*
 * Looks up the tier for the type it is opened with and shows its medal, title and subtitle; the
 * button closes it.
 */
namespace Kelvo.Shell;

/// <summary>Announces that a score tier has been reached. Opened with its <see cref="AchievementsType"/>.</summary>
public sealed class TipPopup : BaseUI
{
    /// <summary>
    /// Indexed by medalLevel, lowest first: 0 gives medal_3 and 4 gives crown. A level outside 0 to
    /// 4 throws, so a new level needs an entry here.
    /// </summary>
    private static readonly string[] MedalByLevel = ["medal_3", "medal_2", "medal_1", "trophy", "crown"];

    private Image _medal = null!;
    private Label _title = null!;
    private Label _subtitle = null!;

    public override void Open(object?[] args)
    {
        base.Open(args);
        var tier = AchievementsManager.AchievementsDatas[args.At<AchievementsType>(0)];
        _medal.Sprite = Art(MedalByLevel[tier.medalLevel]);
        _title.Text = tier.title;
        _subtitle.Text = tier.subtitle;
    }

    protected override Node Layout() =>
        DialogFrame("Achievements.Unlocked", onDismiss: null,
            Well(_medal = Picture(null, 240), _title = Heading(), _subtitle = Caption()).Spaced(10),
            PrimaryButton("Achievements.Great", Close).OnEscape());
}
