namespace Kelvo.Framework;

/// <summary>An int, float or double kept in the encrypted preferences. Objects with the same key share the number.</summary>
public sealed class StoredValue<T>(string key, T defaultValue) where T : INumber<T>
{
    /// <summary>Raised by <see cref="ChangeValue"/> only.</summary>
    public event Action? onValueChanged;

    public T GetValue() => T.CreateSaturating(Preferences.Encrypted.GetDouble(key, double.CreateChecked(defaultValue)));

    public void SetValue(T value) => Preferences.Encrypted.SetDouble(key, double.CreateChecked(value));

    public void ChangeValue(T delta)
    {
        SetValue(GetValue() + delta);
        onValueChanged?.Invoke();
    }
}
