namespace Kelvo.Framework;

/// <summary>The counters over the front panel, as the <see cref="UIManager"/> needs them. The implementer is a node.</summary>
public interface ITopBar
{
    void Show(bool showGems, bool showCoins, IReadOnlyList<int>? itemIds);

    void Hide();
}

/// <summary>Shows a short text that goes away by itself.</summary>
public interface IToaster
{
    void ShowToast(string text);
}
