namespace Kelvo.Services;

/// <summary>Decides whether an entry for the publisher's other games may be shown. No build advertises any.</summary>
public sealed class MoreGameManager
{
    public static MoreGameManager Instance => Runtime.Current.Get<MoreGameManager>();

    public bool CanShow() => false;
}
