using System.Text;
using Microsoft.Extensions.Configuration;

namespace Kelvo.Framework;

/// <summary>The build's settings: <c>appsettings.json</c> beside the app, overridden by <c>KELVO_*</c> variables.</summary>
public sealed partial record AppSettings
{
    private const string FileName = "appsettings.json";
    private const string VariablePrefix = "KELVO_";

    /// <summary>The settings the running app was started with.</summary>
    public static AppSettings Current => Runtime.Current.Get(() => Load());

    /// <summary>The language of the texts; when absent, the system's.</summary>
    public LanguageType? Language { get; set; }

    /// <summary>Starts in test mode, in which the home screen offers the developer panel.</summary>
    public bool TestMode { get; set; }

    /// <summary>Keys the profile file and signs the tables. Changing it needs a new build and orphans existing saves.</summary>
    public string ProfileSecret { get; set; } = "";

    /// <summary>Signs requests to the game server.</summary>
    public string RequestSecret { get; set; } = "";

    /// <summary>Keys the bundles that are stored encrypted.</summary>
    public string BundleKey { get; set; } = "";

    public string CrashReportAppId { get; set; } = "";

    /// <param name="overrides">Values by setting name that hold over the file and the environment.</param>
    /// <exception cref="StartupException">The file cannot be read, or a setting has a value it cannot take.</exception>
    public static AppSettings Load(IEnumerable<KeyValuePair<string, string?>>? overrides = null)
    {
        var settings = Read(Path.Combine(AppContext.BaseDirectory, FileName), overrides);
        settings.Validate();
        return settings;
    }

    // The text a record would print holds the secrets.
    public override string ToString() => nameof(AppSettings);

    private static AppSettings Read(string path, IEnumerable<KeyValuePair<string, string?>>? overrides)
    {
        try
        {
            using var file = File.OpenRead(path);
            return new ConfigurationBuilder()
                .AddJsonStream(file)
                .AddEnvironmentVariables(VariablePrefix)
                .AddInMemoryCollection(overrides)
                .Build()
                .Get<AppSettings>() ?? new AppSettings();
        }
        catch (InvalidOperationException e)
        {
            throw new StartupException($"A setting is not valid: {e.Message}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException
                                      or System.Text.Json.JsonException)
        {
            throw new StartupException($"Cannot read the settings in {path}: {e.Message}", e);
        }
    }

    private static void RequireLength(string name, string value, int length)
    {
        if (value.Length != length || !Ascii.IsValid(value))
        {
            throw new StartupException($"The setting {name} must be exactly {length} ASCII characters long.");
        }
    }

    private void Validate()
    {
        RequireLength(nameof(ProfileSecret), ProfileSecret, 32);
        RequireLength(nameof(RequestSecret), RequestSecret, 20);
        RequireLength(nameof(BundleKey), BundleKey, 16);

        var sample = Path.Combine(AppContext.BaseDirectory, "content", TableSignature.SampleFile);
        if (File.Exists(sample) && File.ReadAllText(sample) != TableSignature.Sample(ProfileSecret))
        {
            throw new StartupException($"The setting {nameof(ProfileSecret)} is not the one this build was made with.");
        }

        if (HttpTimeoutSeconds is not (> 0 and <= 3600))
        {
            throw new StartupException($"The setting {nameof(HttpTimeoutSeconds)} must be above 0 and at most 3600.");
        }

        if (Language is { } language && !Enum.IsDefined(language))
        {
            throw new StartupException(
                $"The setting {nameof(Language)} must be one of {string.Join(", ", Enum.GetNames<LanguageType>())}.");
        }
    }
}
