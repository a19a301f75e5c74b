using static Kelvo.Kit.Widgets;

namespace Kelvo.Desktop;

/// <summary>What stands in for the share sheet: it tells the player where the picture is.</summary>
public sealed class ShareCard(string picturePath) : PluginCard
{
    protected override DialogCard Layout() =>
        DialogFrame("Plugin.Share.Title", onDismiss: null,
            new Box(Palette.Blue.Backdrop(), Box.Round).Sized(180).With(Icon("share", 92, Palette.Blue)),
            Body("Plugin.Share.Desc").Colored(Palette.Muted),
            Well(new Label(picturePath, TextStyles.Bold(34))),
            PrimaryButton("Common.OK", Dismiss).OnEscape());
}
