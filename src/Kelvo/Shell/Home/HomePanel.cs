namespace Kelvo.Shell;

/// <summary>One of the four pages of the home screen, with its title where the top bar leaves room.</summary>
public abstract class HomePanel : Node
{
    protected HomePanel(string titleKey) =>
        this.Stretch().With(Title(titleKey).Left().OneLine().Sized(420, 100).Pin(Anchor.TopLeft, Metrics.Margin, 52));

    /// <summary>Brings the page up to date as it comes into view.</summary>
    public abstract void Open();

    /// <summary>Called as the page starts to leave.</summary>
    public virtual void Close()
    {
    }
}
