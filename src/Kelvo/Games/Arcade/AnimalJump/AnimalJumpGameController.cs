/*
 * Runs the world of one game, from building the track and animal to the end of the run. StartGame
 * sets everything up, OnFrame then drives movement, items, camera, input, column supply and the
 * death test in a fixed order, and OnContact passes landings on to the scoring. A fall leads to
 * OnPlayerDied, and the revive offer ends in ReviveSuccess, which puts the animal back, or
 * ReviveFailed, which starts the GameOver routine. That routine reports to the manager.
 * CleanupGameObjects returns everything to the state between runs.
 */
namespace Kelvo.Games.Arcade.AnimalJump;

/// <summary>The world of animal jump, in world units: the columns, the animal, the camera and the course of a run.</summary>
public sealed partial class AnimalJumpGameController : Component
{
    public const float DeathLineHeight = -4;

    private const float GameSpeed = 1;
    private const float CameraSpeed = 10;
    private const float CameraFollowOffsetX = 3;
    private const float CameraSnap = 0.01f;
    private const float DeathScrollSpeed = 3;
    private const float SupplyDistance = 8;
    private const float MinJumpSafeTime = 0.8f;
    private const float Clearance = 0.075f;
    private const float EntranceHeight = 1.5f;
    private const float GameOverDelay = 0.5f;
    private const Key JumpButton = Key.Space;

    /// <summary>
    /// Time of the last release of the jump button, or of a revive; TestDeathLine measures its
    /// grace period from here.
    /// </summary>
    private double _lastJumpTime;
    /// <summary>
    /// True once a column has been supplied since the last scoring landing.
    /// </summary>
    private bool _columnAdvanced;

    /// <summary>Null between runs, as is <see cref="Track"/>.</summary>
    public AnimalJumpPlayer? player { get; private set; }

    public ColumnTrack? Track { get; private set; }

    public bool playerAutoJump { get; set; } = true;

    public bool isRunning => player is not null;

    public bool isPaused { get; private set; }

    public bool isGameOver { get; private set; }

    /// <summary>True from a declined revive on: the camera travels on without the animal.</summary>
    public bool isDeathScrolling { get; private set; }

    private static AnimalJumpGameManager Manager => AnimalJumpGameManager.Instance;

    private static AnimalJumpDataManager Records => AnimalJumpDataManager.Instance;

    private static float CameraX
    {
        get => Scene.Camera.Position.X;
        set => Scene.Camera.Position = Scene.Camera.Position with { X = value };
    }

    public void StartGame()
    {
        // Stops routines left from an earlier run, so an old GameOver cannot end the new one.
        CleanupGameObjects();
        (currentDistance, currentStreak, levelProgress, totalPowerups, Manager.score) = (0, 0, 0, 0, 0);
        (_columnAdvanced, _lastJumpTime) = (false, double.NegativeInfinity);
        CameraController.Instance.ResetCameraState();
        CameraX = ColumnTrack.FirstColumnX + CameraFollowOffsetX;
        // Sent before the first score, so that listeners reset themselves first.
        EventCenter.NotifyEvent(eEventType.AnimalJumpGameStart);

        Track = new ColumnTrack(Random);
        player = new AnimalJumpPlayer(Animal.All[Records.GetCurrentPlayer()]);
        player.Body.ContactBegan += OnContact;
        // The animal starts 1.575 units above the first column and drops onto it.
        PlaceOver(Track.Columns[0], Clearance + EntranceHeight);
        Time.Scale = GameSpeed;
        // Publishes the score of 0; level progress is 0 as well, so no level is gained.
        UpdateScore();
    }

    public void Pause()
    {
        // A charge under way is dropped, since OnFrame reads no release while paused.
        player?.CancelJump();
        (isPaused, Time.Scale) = (true, 0);
    }

    public void Unpause() => (isPaused, Time.Scale) = (false, GameSpeed);

    public void CleanupGameObjects()
    {
        StopAllRoutines();
        // Needs the player to restore its size, as CancelJump does to end a charge, so both come
        // before the player is cleared.
        ForceEndAllItemEffects();
        player?.CancelJump();
        (player, Track) = (null, null);
        (isGameOver, isPaused, isDeathScrolling, Time.Scale) = (false, false, false, 1);
    }

    public void StartJump() => player?.StartJump(playerAutoJump);

    public void OnPlayerDied() => ArcadeFlow.OfferRevive(ReviveSuccess, ReviveFailed);

    /// <summary>
    /// Statistics are stored before the wait, the score only after it through the manager. Stopping
    /// the routine during the wait therefore loses the result.
    /// </summary>
    public IEnumerator<Wait> GameOver(float delay)
    {
        ForceEndAllItemEffects();
        SaveStats();
        yield return Wait.Seconds(delay);
        AudioManager.Instance.PlayAudio("gameover");
        isGameOver = true;
        Manager.OnGameOver();
    }

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        if (player is not { } animal || Track is not { } track || isPaused)
        {
            return;
        }

        // Columns move before the body steps, so the animal collides with them where they are in
        // this frame. A dead animal gets no solids and falls past them.
        track.MoveTo(Time.Now);
        animal.Body.Step(Time.Delta, animal.isDead ? [] : track.Solids);
        animal.Update(Time.Delta);
        CollectItems(animal, track);
        CountItemsDown();
        MoveCamera(animal);
        ReadInput(animal);
        SupplyColumns(animal, track);
        TestDeathLine(animal);
    }

    protected override void OnFocusChanged(bool hasFocus) => player?.CancelJump();

    protected override void OnQuitting()
    {
        if (!isRunning)
        {
            return;
        }

        // The score is offered even during the death scroll, when OnGameOver may not have run yet.
        Records.SetHighScore(Manager.score);
        // From a declined revive on, GameOver stores the statistics; storing them here too would
        // add the pickups to the total twice.
        if (!isDeathScrolling)
        {
            SaveStats();
        }
    }

    protected override void OnDisabled() => CleanupGameObjects();

    private void MoveCamera(AnimalJumpPlayer animal)
    {
        if (!CameraController.Instance.IsMovingCamera)
        {
            if (isDeathScrolling)
            {
                CameraX += DeathScrollSpeed * Time.Delta;
            }
            else if (!animal.isDead)
            {
                // The Max keeps the camera from moving back when the animal does.
                var target = Math.Max(CameraX, animal.Position.X + CameraFollowOffsetX);
                // Covers a share of the gap each frame: at 0.02 s that is 0.2, so a gap of 5
                // shrinks to 4. The cap at 1 prevents overshooting on frames longer than 0.1 s.
                var next = float.Lerp(CameraX, target, Math.Min(CameraSpeed * Time.Delta, 1));
                // Easing alone would only creep towards the target, so the last hundredth is
                // jumped.
                CameraX = target - next < CameraSnap ? target : next;
            }
        }

        var speed = isDeathScrolling ? DeathScrollSpeed : animal.isDead ? 0 : animal.Body.Velocity.X;
        EventCenter<float>.NotifyEvent(eEventType.AnimalJumpCameraSpeedChanged, speed);
    }

    private void ReadInput(AnimalJumpPlayer animal)
    {
        if (isGameOver || animal.isDead || !animal.isLanded)
        {
            return;
        }

        // A pointer press on a control belongs to that control and must not start a jump. The
        // release below has no such test, so a charge ends wherever the pointer is let go.
        var isPressed = Input.KeyPressed(JumpButton) || (Input.PointerPressed && !Runtime.Input.IsOverControl);
        if (isPressed && !animal.startJump)
        {
            StartJump();
        }

        if (Input.KeyReleased(JumpButton) || Input.PointerReleased)
        {
            animal.EndJump();
            _lastJumpTime = Time.Now;
        }
    }

    private void SupplyColumns(AnimalJumpPlayer animal, ColumnTrack track)
    {
        var isDue = currentDistance > 0 && track.nextColumnPosition.X - CameraX < SupplyDistance;
        // A living animal gets one column per scoring landing. A dead one lands no more, so
        // columns then follow whenever the camera comes within 8 units of the next position.
        if (isDue && (animal.isDead || !_columnAdvanced))
        {
            track.CreateColumn(animal.Column);
            _columnAdvanced = true;
        }
    }

    private void TestDeathLine(AnimalJumpPlayer animal)
    {
        // A landed animal is safe at any height, and one that is not falling is safe for 0.8 s
        // after the last release.
        var isSafe = animal.isLanded || (!animal.isFalling && Time.Now - _lastJumpTime < MinJumpSafeTime);
        // Die comes last, so it is called only below the line, and the revive is offered only if
        // it returns true.
        if (!isSafe && animal.Position.Y < DeathLineHeight && animal.Die())
        {
            OnPlayerDied();
        }
    }

    private void OnContact(BoxCollider solid, Vector2 normal)
    {
        // An upward normal means the top was hit; touching a column's side is no landing.
        if (normal.Y > 0 && solid.Owner is AnimalJumpColumn column)
        {
            player?.PlayerLanded(silent: false);
            if (column.giveBonus)
            {
                // Cleared first, so coming down on the same column again scores nothing.
                column.giveBonus = false;
                ChangeScore(column);
            }
        }
    }

    private void PlaceOver(AnimalJumpColumn column, float height)
    {
        player?.Body.Place(column.Position + new Vector2(0, height));
        player?.PlayerLanded(silent: true);
    }

    private void ReviveSuccess()
    {
        // Without a player or a nearby column nothing changes.
        if (player is not null && Track?.FindNearestColumn(player.deathPosition) is { } column)
        {
            player.NotDead();
            PlaceOver(column, Clearance);
            // Gives the revived animal the same grace period as a jump.
            _lastJumpTime = Time.Now;
            // Set directly, because MoveCamera would never go back to a column behind it.
            CameraX = column.Position.X + CameraFollowOffsetX;
        }
    }

    private void ReviveFailed()
    {
        isDeathScrolling = true;
        StartRoutine(GameOver(GameOverDelay));
    }
}
