using System.Text.Json;

namespace Kelvo.Data;

/// <summary>One app's copy of a table, loaded when it is first asked for its rows.</summary>
internal sealed class ConfigTable<TRow>
    where TRow : ConfigBase<TRow>, new()
{
    private ConfigRows<TRow>? _rows;
    private string? _reportedFailure;

    public bool HasLoad => _rows is not null;

    public ConfigRows<TRow> Rows => (_rows ??= TryLoad()) ?? new([], new Dictionary<int, TRow>());

    private ConfigRows<TRow>? TryLoad()
    {
        var name = ConfigBase<TRow>.jsonName;
        try
        {
            return ConfigRows<TRow>.FromJson(ConfigBase.JsonStr(name));
        }
        catch (Exception e) when (e is FormatException or JsonException)
        {
            // Every use tries again, some of them every frame.
            if (_reportedFailure != e.Message)
            {
                _reportedFailure = e.Message;
                EngineLog.Fault($"Table {name} did not load: {e.Message}");
            }

            return null;
        }
    }
}
