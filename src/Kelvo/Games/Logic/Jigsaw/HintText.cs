namespace Kelvo.Games.Logic.Jigsaw;

/// <summary>Keeps a label on the stored <see cref="GameState.hint"/>. The game screen shows the hint items instead.</summary>
public sealed class HintText : Component
{
    protected override void OnCreated()
    {
        GameState.hint.onValueChanged += Refresh;
        Refresh();
    }

    protected override void OnDestroyed() => GameState.hint.onValueChanged -= Refresh;

    private void Refresh() => ((Label)Node).Text = $"{GameState.hint.GetValue()}";
}
