namespace Kelvo.Framework;

/// <summary>Gives the <see cref="Button"/> that carries it a ready-made action.</summary>
public abstract class MyButton : Component
{
    public abstract void OnButtonClick();

    protected override void OnStart() => (Node as Button)?.Clicked += OnButtonClick;
}

public sealed class ButtonPause : MyButton
{
    public override void OnButtonClick() => DialogController.instance.ShowDialog(DialogType.Pause);
}

public sealed class ButtonRate : MyButton
{
    public override void OnButtonClick() => CUtils.RateGame();
}

/// <summary>Loads a scene: by its name or, when that is empty, by its index.</summary>
public sealed class ButtonPlay : MyButton
{
    public string gotoScreenName { get; init; } = "";

    public int gotoIndex { get; init; } = 1;

    public bool useScreenFader { get; init; }

    public override void OnButtonClick() =>
        CUtils.LoadScene(gotoScreenName == "" ? GameScenes.NameOf(gotoIndex) : gotoScreenName, useScreenFader);
}
