namespace Kelvo.Tools;

/// <summary>Notices a state that a player could not get out of.</summary>
internal sealed class DeadEndWatch
{
    private const int MostFramesWithoutControls = 20 * 60;
    private const int MostPressesInOnePanel = 3000;

    // The frames before the first check, such as those that staged a scene, count for nothing.
    private long _lastFrameWithControls = -1;
    private UIID _front;
    private int _pressesOnArrival;

    /// <summary>
    /// Leaves out frames in which the game's clock stood still, as it does while the monkey waits for a worker: in them
    /// nothing could arrive and begin to take input.
    /// </summary>
    public void Excuse(long frames)
    {
        if (_lastFrameWithControls >= 0)
        {
            _lastFrameWithControls += frames;
        }
    }

    /// <exception cref="AppFaultException">Nothing has taken input for long, or no button leads out of the panel.</exception>
    public void Check(UIID front, long frame, int buttonPresses)
    {
        if (_lastFrameWithControls < 0
            || Controls.Listening().Exists(control => Controls.Reaches(control.ScreenRect.Center, control)))
        {
            _lastFrameWithControls = frame;
        }
        else if (frame - _lastFrameWithControls > MostFramesWithoutControls)
        {
            throw new AppFaultException(
                $"Dead end: nothing has taken input for {MostFramesWithoutControls} frames in {front}. Open: {OpenPanels()}.");
        }

        if (front != _front || front == UIID.HomeUI)
        {
            (_front, _pressesOnArrival) = (front, buttonPresses);
        }
        else if (buttonPresses - _pressesOnArrival > MostPressesInOnePanel)
        {
            throw new AppFaultException(
                $"Dead end: {MostPressesInOnePanel} presses have not led out of {front}. Open: {OpenPanels()}.");
        }
    }

    private static string OpenPanels() =>
        string.Join(", ", UIManager.Instance.OpenedUIs.Select(open => $"{open.ID}{(open.IsLeaving ? " (leaving)" : "")}"));
}
