namespace Kelvo.Engine;

/// <summary>Toggles of which one is on: turning one on turns the others off, and a click cannot turn it off.</summary>
public sealed class ToggleGroup
{
    internal List<Toggle> Members { get; } = [];
}

/// <summary>A button that is on or off. Its look follows <see cref="Restyle"/>.</summary>
public class Toggle : Button
{
    private readonly ToggleGroup? _group;
    private bool _isOn;

    public Toggle(ToggleGroup? group = null, Axis axis = Axis.Horizontal) : base(axis: axis)
    {
        _group = group;
        group?.Members.Add(this);
    }

    public event Action<bool>? Changed;

    /// <summary>Setting another value raises <see cref="Changed"/>, as a click does.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shows the state; called when it is set, and at every change.</summary>
    public Action<bool>? Restyle
    {
        get;
        set => (field = value)?.Invoke(_isOn);
    }

    /// <summary>Shows a state without raising <see cref="Changed"/>.</summary>
    public void SetSilently(bool isOn) => Set(isOn, notify: false);

    public override void Press()
    {
        IsOn = _group is not null || !IsOn;
        base.Press();
    }

    private void Set(bool isOn, bool notify)
    {
        if (_isOn == isOn)
        {
            return;
        }

        // A loop, not a lambda: a closure over the argument would be made at every call, even one that changes nothing.
        if (isOn && _group is not null)
        {
            foreach (var other in _group.Members)
            {
                other.Set(false, notify);
            }
        }

        _isOn = isOn;
        Restyle?.Invoke(isOn);
        if (notify)
        {
            Changed?.Invoke(isOn);
        }
    }
}
