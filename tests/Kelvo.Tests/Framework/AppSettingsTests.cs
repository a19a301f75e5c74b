/*
 * Checks that AppSettings.Load refuses a bad value with a StartupException that names the setting,
 * and that the message repeats the value only where the setting is Language.
 */
namespace Kelvo.Tests.Framework;

public class AppSettingsTests
{
    /// <summary>
    /// The BundleKey case has 16 characters but 17 bytes in UTF-8.
    /// </summary>
    [Theory]
    [InlineData("ProfileSecret", "too short")]
    [InlineData("ProfileSecret", "right-length-but-not-the-builds!")]
    [InlineData("RequestSecret", "too short")]
    [InlineData("BundleKey", "sixteen-but-wïde")]
    [InlineData("Language", "Klingon")]
    [InlineData("Language", "7")]
    public void A_bad_setting_is_named_and_no_secret_is_shown(string name, string value)
    {
        var message = Assert.Throws<StartupException>(() => AppSettings.Load([new(name, value)])).Message;

        Assert.Contains(name, message);
        Assert.True(name == "Language" || !message.Contains(value));
    }
}
