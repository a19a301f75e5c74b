namespace Kelvo.Services;

/// <summary>The app's pages in the stores, whatever the channel.</summary>
public static class Constants
{
    public const bool isAmazon = false;
    public const string AmazonPage = "";

    public static string GooglePlayPage => AppSettings.Current.Links.GooglePlayPage;

    public static string AppStorePage => AppSettings.Current.Links.AppStorePage;

    public static string MoreGames => AppSettings.Current.Links.MoreGamesGooglePlay;
}
