namespace Kelvo.Shell;

/// <summary>Opens the channel's rating page, without touching the rating record. Hidden where there is no such page.</summary>
public sealed class RateButton : ServiceButton
{
    protected override void OnStart() => Node.Active = Links.IsWebLink(ChannelManager.Instance.RatGames);

    protected override void OnPressed() => Links.Open(ChannelManager.Instance.RatGames);
}
