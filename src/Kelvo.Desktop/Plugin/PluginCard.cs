namespace Kelvo.Desktop;

/// <summary>
/// Something that the plug-in shows over the app. It is none of the app's panels, and behaves as a phone's own overlay
/// does: while it is up the app gets no input and the game's time stands still.
/// </summary>
public abstract class PluginCard : Node
{
    private const float FadeSeconds = 0.15f;

    // The second half of a double click must not land on one of the card's buttons.
    private const float DeafSeconds = 0.3f;

    /// <summary>Does nothing while a card of the same kind is up.</summary>
    public void Show()
    {
        var root = UIManager.Instance.tipsFullRoot;
        if (root.Children.Any(node => node.Active && node.GetType() == GetType()))
        {
            return;
        }

        var card = Add(Layout());
        Blocks = InputBlock.Everything;
        root.Add(this.Stretch());
        card.Interactable = false;
        After(DeafSeconds, () => card.Interactable = true, unscaled: true);
        Runtime.Get<GamePause>().Hold();
        card.Window.Alpha = 0;
        card.Window.FadeTo(1, FadeSeconds).Unscaled();
    }

    protected abstract DialogCard Layout();

    protected void Dismiss()
    {
        if (Active)
        {
            Active = false;
            Runtime.Get<GamePause>().Release();
            Destroy();
        }
    }

    /// <summary>Stops the game's time until the last card has gone, then gives back the pace it had.</summary>
    private sealed class GamePause
    {
        private int _holders;
        private float _scale;

        public void Hold()
        {
            if (_holders++ == 0)
            {
                (_scale, Time.Scale) = (Time.Scale, 0);
            }
        }

        public void Release()
        {
            // A game that set a pace of its own in the meantime keeps it.
            if (--_holders == 0 && Time.Scale == 0)
            {
                Time.Scale = _scale;
            }
        }
    }
}
