/*
 * Lists one ThemeItem per entry of ThemesOrder, in that order, so each type there needs its row in
 * ThemeDatas.
 */
namespace Kelvo.Shell;

/// <summary>The colour themes, to buy or select.</summary>
public sealed class ThemeUI : BaseUI
{
    public void OnBackButtonClick() => Close();

    protected override Node Layout() =>
        DialogFrame("Theme.Title", onDismiss: OnBackButtonClick,
            Column([.. ThemeData.ThemesOrder.Select(type => new ThemeItem(ThemeData.ThemeDatas[type]))]).Spaced(16));
}
