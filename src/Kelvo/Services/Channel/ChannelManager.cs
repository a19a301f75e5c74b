/*
 * Works out which store the build belongs to and holds the links and feature switches that depend
 * on it. Init reads the channel number from the plug-in's configuration, looks up its table row
 * and copies the row's flags into the switches; the link properties are worked out anew at each
 * read. Init has to run before LoginManager.Init, which picks the login path by Channel, and
 * before any network request, since NetRequest drops those queued while HasNetwork is false.
 */
namespace Kelvo.Services;

/// <summary>The stores through which the app is published. The number is the key of the channel's table row.</summary>
public enum ChannelType
{
    None = 0,
    IOS = 1,
    IOSCN = 2,
    Google = 3,
    TAPIO = 4,
    Transsion = 5,
    CN = 100,
    TAPTAP = 101,
    Haoyou = 102,
    CN4399 = 103,
    Guanghuan = 104,
    Test = 9999,
}

/// <summary>The store channel of this build and its feature switches. Without a table row every switch is off.</summary>
public sealed class ChannelManager
{
    private const string DefaultChannel = "3";

    public static ChannelManager Instance => Runtime.Current.Get<ChannelManager>();

    public ChannelType Channel { get; set; } = ChannelType.Test;

    public int ChannelId { get; set; } = (int)ChannelType.Test;

    public ConfigChannel? ConfigChannel { get; private set; }

    public bool ShowShare { get; set; }

    public bool ShowLeadboard { get; set; }

    public bool ShowPrivacy { get; set; }

    public bool ShowMoreGames { get; set; }

    /// <summary>Whether the app talks to the game server at all.</summary>
    public bool HasNetwork { get; set; }

    /// <summary>
    /// False without a table row, and also when both the row's RateUrl and the settings' rating
    /// page are empty.
    /// </summary>
    public bool ShowRate => RatGames != "";

    /// <summary>The store's rating page.</summary>
    public string RatGames => ConfigChannel switch
    {
        null => "",
        { RateUrl: "" } => Pages.Rate,
        var row => row.RateUrl,
    };

    public string MoreGames => Channel switch
    {
        ChannelType.IOS or ChannelType.IOSCN => Pages.MoreGamesAppStore,
        ChannelType.TAPTAP => Pages.MoreGamesTapTap,
        ChannelType.Haoyou => Pages.MoreGamesHaoyou,
        _ => Pages.MoreGamesGooglePlay,
    };

    /// <summary>
    /// IOS follows the language, while IOSCN gets the Chinese page in any language.
    /// </summary>
    public string PrivacyUrl => Channel switch
    {
        ChannelType.Google or ChannelType.TAPIO => Pages.PrivacyEnglish,
        ChannelType.IOS when Localization.Language != LanguageType.ChineseSimplified => Pages.PrivacyEnglish,
        _ => Pages.PrivacyChinese,
    };

    private static LinkSettings Pages => AppSettings.Current.Links;

    public void Init()
    {
        Log.Info("ChannelManager Init aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa");
        var text = KelvoSdkManager.Instance.GetAllDataConfig();
        if (string.IsNullOrEmpty(text))
        {
            // Channel and ChannelId keep their initial Test value, 9999, and no row is looked up.
            return;
        }

        if (JsonText.TryParse(text) is not Dictionary<string, object?> config)
        {
            EngineLog.Error("The plug-in's data configuration is not a JSON object; every channel switch stays off");
            return;
        }

        var channel = config.GetValueOrDefault("channel") is null ? DefaultChannel : MyJsonData.GetString(config, "channel");
        EngineLog.Info("_channel:" + channel);
        // A missing channel gives 3, Google; text that is no int, such as "abc", gives 0, None.
        ChannelId = int.TryParse(channel, out var id) ? id : 0;
        // The cast accepts numbers without a name: 7 stays 7 and takes the default links.
        Channel = (ChannelType)ChannelId;
        ConfigChannel = ConfigChannel.GetByKey(ChannelId);
        if (ConfigChannel is not { } row)
        {
            return;
        }

        ShowShare = row.ShowShare == 1;
        ShowLeadboard = row.showLeadboard == 1;
        ShowPrivacy = row.ShowPrivacy == 1;
        ShowMoreGames = row.MoreGames == 1;
        HasNetwork = row.HasNetwork == 1;
    }
}
