namespace Kelvo.Driver;

public sealed partial class TestApp
{
    /// <summary>The dialog on top or, with none, the screen on top.</summary>
    public UIID Front => Panels.OpenedUIs.OrderBy(panel => panel.IsDialog).LastOrDefault()?.ID ?? UIID.NONEUI;

    /// <summary>The words of every live label, covered or not.</summary>
    public IEnumerable<string> Texts => Live<Label>().Select(label => label.Text);

    private BaseUI? Arriving => Panels.GetByOpen(Front) is { IsArriving: true } panel ? panel : null;

    private UIManager Panels
    {
        get
        {
            Runtime.MakeCurrent();
            return UIManager.Instance;
        }
    }

    public bool IsOpen(UIID id) => Panels.HasOpenUI(id);

    /// <summary>Whether some label says exactly this.</summary>
    public bool Shows(string text) => Texts.Contains(text);

    /// <summary>The live nodes of a type, in the world and the UI, from back to front.</summary>
    public IEnumerable<T> Live<T>() where T : Node
    {
        Runtime.MakeCurrent();
        return Scene.World.Subtree().Concat(Scene.Ui.Subtree()).OfType<T>().Where(node => node.IsLive);
    }

    /// <summary>The front live node of a type, such as a panel or a board.</summary>
    public T Get<T>() where T : Node =>
        Live<T>().LastOrDefault() ?? throw new AppFaultException($"No {typeof(T).Name} is showing. {Describe()}");

    /// <summary>What a player could press now or sees arriving, by its name or by the words on it; null when there is none.</summary>
    public Node? Control(string nameOrText)
    {
        var arriving = Arriving;
        var reachable = Live<Node>().Where(node => arriving is null ? node.ReceivesInput : node.IsWithin(arriving)).ToList();
        return reachable.LastOrDefault(node => node.Name == nameOrText)
            ?? reachable.OfType<Label>().Where(label => label.Text == nameOrText)
                .Select(label => label.Closest<Button>()).LastOrDefault(button => button is not null);
    }

    private string Describe() =>
        $"Open: {string.Join(", ", Panels.OpenedUIs.Select(panel => panel.ID))}. "
        + $"Buttons: {string.Join(", ", Live<Button>().Where(button => button.ReceivesInput).Select(button => button.Name))}.";
}
