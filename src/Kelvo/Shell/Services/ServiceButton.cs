namespace Kelvo.Shell;

/// <summary>
/// A behaviour that makes the button it is added to call on a platform service: <c>button.With(new RateButton())</c>.
/// </summary>
public abstract class ServiceButton : Component
{
    protected Button Button => (Button)Node;

    protected override void OnCreated() => Button.Clicked += OnPressed;

    protected abstract void OnPressed();
}

/// <summary>A service button with a dot on its corner that promises a reward.</summary>
public abstract class RewardMarkButton : ServiceButton
{
    public Node rewardObj { get; } = RedDot().Hidden();

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.Add(rewardObj);
    }
}
