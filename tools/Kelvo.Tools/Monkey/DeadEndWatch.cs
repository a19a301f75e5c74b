namespace Kelvo.Tools;

/// <summary>Notices a state that a player could not get out of.</summary>
internal sealed class DeadEndWatch
{
    // Counted on the app's clock: the frames that the driver runs while it waits for a worker task take no time.
    private const double MostSecondsWithoutControls = 20;
    private const int MostPressesInOnePanel = 3000;

    private double _lastTimeWithControls;
    private UIID _front;
    private int _pressesOnArrival;

    /// <summary>
    /// Leaves out frames in which the game's clock stood still, as it does while the monkey waits for a worker: in them
    /// nothing could arrive and begin to take input.
    /// </summary>
    public void Excuse(long frames) => _lastFrameWithControls += frames;

    /// <exception cref="AppFaultException">Nothing has taken input for long, or no button leads out of the panel.</exception>
    /// <param name="now">The app's unscaled time, which starts again from 0 after a restart.</param>
    public void Check(UIID front, double now, int buttonPresses)
    {
        if (now < _lastTimeWithControls
            || Controls.Listening().Exists(control => Controls.Reaches(control.ScreenRect.Center, control)))
        {
            _lastTimeWithControls = now;
        }
        else if (now - _lastTimeWithControls > MostSecondsWithoutControls)
        {
            throw new AppFaultException($"Dead end: nothing has taken input for {MostSecondsWithoutControls} s in {front}.");
        }

        if (front != _front || front == UIID.HomeUI)
        {
            (_front, _pressesOnArrival) = (front, buttonPresses);
        }
        else if (buttonPresses - _pressesOnArrival > MostPressesInOnePanel)
        {
            throw new AppFaultException($"Dead end: {MostPressesInOnePanel} presses have not led out of {front}.");
        }
    }
}
