/*
 * Messages wait in a queue until a frame ends with a screen present and the loading screen closed,
 * then all open as queued dialogs.
 */
namespace Kelvo.Data;

/// <summary>Tells the player about trouble with the profile: each kind once a run, after the loading screen.</summary>
internal sealed class ProfileNotices
{
    private readonly HashSet<string> _told = [];
    private readonly Queue<string> _waiting = [];

    public void Tell(string textKey, params object?[] values)
    {
        // The key alone counts: a repeat with different values is dropped too.
        if (!_told.Add(textKey))
        {
            return;
        }

        // Only the first waiting message subscribes, so ShowWhenReady, which unsubscribes before
        // draining, is never attached twice.
        if (_waiting.Count == 0)
        {
            Runtime.Current.FrameEnded += ShowWhenReady;
        }

        _waiting.Enqueue(Localization.GetString(textKey, values));
    }

    private void ShowWhenReady()
    {
        var ui = UIManager.Instance;
        if (ui.CurrentScreen is null || ui.HasOpenUI(UIID.LoadingUI))
        {
            return;
        }

        Runtime.Current.FrameEnded -= ShowWhenReady;
        while (_waiting.TryDequeue(out var message))
        {
            ui.OpenQueueUI(UIID.OKDialog, AninPostionType.RightToCenter, Localization.GetString("Profile.Title"), message);
        }
    }
}
