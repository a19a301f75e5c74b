namespace Kelvo.Games.Bricks.Drop;

// Keys and buttons. A press belongs to the brick that it found, so each new brick needs a new one.
public sealed partial class DropBlockGameUI
{
    /// <summary>The brick that takes new commands: none while the game is paused or over.</summary>
    private DropBlockBrick? Steered => _game.IsPlaying() ? _game.CurrentBrick : null;

    public void OnLeftPressDown() => Steered?.StartMoveLeft();

    public void OnLeftPressUp() => _game.CurrentBrick?.StopMoveLeft();

    public void OnRightPressDown() => Steered?.StartMoveRight();

    public void OnRightPressUp() => _game.CurrentBrick?.StopMoveRight();

    public void OnDownPressDown() => Steered?.StartMoveFast();

    public void OnDownPressUp() => _game.CurrentBrick?.StopMoveFast();

    public void OnRotatePress() => Steered?.Rotate();

    public void OnMoveFlashPress() => Steered?.MoveFlash();

    public void OnHoldClick() => _game.OnHoldClick();

    private void ReadKeys()
    {
        if (!Input.IsOpen)
        {
            ReleaseControls();
            return;
        }

        // Only one key goes down or up in a frame.
        Action? command =
            Pressed(Key.Left, Key.A) ? OnLeftPressDown
            : Pressed(Key.Right, Key.D) ? OnRightPressDown
            : Pressed(Key.Down, Key.S) ? OnDownPressDown
            : Pressed(Key.Up, Key.W) ? OnRotatePress
            : Released(Key.Left, Key.A) ? OnLeftPressUp
            : Released(Key.Right, Key.D) ? OnRightPressUp
            : Released(Key.Down, Key.S) ? OnDownPressUp
            : Input.KeyPressed(Key.Space) ? OnMoveFlashPress
            : Input.KeyPressed(Key.F) ? OnHoldClick
            : Input.KeyPressed(Key.Escape) && _game.IsPlaying() ? OnPauseClick
            : null;
        command?.Invoke();
    }

    private bool Pressed(Key arrow, Key letter) => Input.KeyPressed(arrow) || Input.KeyPressed(letter);

    private bool Released(Key arrow, Key letter) => Input.KeyReleased(arrow) || Input.KeyReleased(letter);

    /// <summary>For when the release of a held key would go unheard.</summary>
    private void ReleaseControls()
    {
        OnLeftPressUp();
        OnRightPressUp();
        OnDownPressUp();
    }
}
