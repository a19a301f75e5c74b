namespace Kelvo.Shell;

/// <summary>A dialog that comes in from the right, or from the side that its first argument names.</summary>
public abstract class SlidingDialog : BaseUI
{
    public override void Open(object?[] args)
    {
        base.Open(args);
        ShowSlideAnim(args.At(0, AninPostionType.RightToCenter));
    }

    protected void Dismiss() => SlideOut();

    /// <summary>Starts to slide out and gives the answer at once, unless this opening has been answered already.</summary>
    protected void Answer(Action? answer)
    {
        if (!IsLeaving)
        {
            SlideOut();
            answer?.Invoke();
        }
    }
}
