namespace Kelvo.Shell;

/// <summary>A question whose owner sets what each answer does. It is answered once.</summary>
public abstract class YesNoDialog : Dialog
{
    public Action? onYesClick { get; set; }

    public Action? onNoClick { get; set; }

    public void OnYesClick() => Answer(onYesClick);

    public void OnNoClick() => Answer(onNoClick);

    protected void Answer(Action? answer)
    {
        if (!IsLeaving)
        {
            Close();
            answer?.Invoke();
        }
    }
}
