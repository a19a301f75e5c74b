using System.Globalization;

namespace Kelvo.Shell;

/// <summary>A text that rises a little and is gone after a second. An empty text is not shown at all.</summary>
public abstract class RisingTextTip : BaseTip
{
    private const float Rise = 30;
    private const float FadeSeconds = 0.15f;

    private readonly Node _root;

    /// <param name="root">What rises; it holds the title.</param>
    protected RisingTextTip(Node root, Label title) => (_root, Title, duration) = (Add(root.With(title)), title, 1);

    public Label Title { get; }

    public override void UpdateTip()
    {
        Title.Text = Convert.ToString(Args, CultureInfo.InvariantCulture) ?? "";
        if (Title.Text.Length == 0)
        {
            Return();
            return;
        }

        (_root.Y, _root.Alpha) = (0, 1);
        _root.FadeTo(0, FadeSeconds).Delayed(duration - FadeSeconds).Unscaled();
        _root.MoveYTo(Rise, duration).Unscaled().Then(Return);
    }
}
