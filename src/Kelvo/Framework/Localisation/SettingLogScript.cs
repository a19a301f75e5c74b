namespace Kelvo.Framework;

/// <summary>Shows the logo of the current language and hides the other two.</summary>
public sealed class SettingLogScript(Node logoEnglish, Node logoChineseSimplified, Node logoChineseTraditional) : Component
{
    protected override void OnStart()
    {
        logoEnglish.Active = Localization.Language == LanguageType.English;
        logoChineseSimplified.Active = Localization.Language == LanguageType.ChineseSimplified;
        logoChineseTraditional.Active = Localization.Language == LanguageType.ChineseTraditional;
    }
}
