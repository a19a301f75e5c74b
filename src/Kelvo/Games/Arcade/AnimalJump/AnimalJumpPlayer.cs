/*
 * Holds the state of the animal and turns a held charge into a jump. StartJump begins a charge,
 * Update raises jumpPower, and EndJump, called from outside or by a full charge, turns it into
 * velocity. Update then notices the descent, and PlayerLanded makes the next charge possible.
 * Update does not move the body itself; it only reads its velocity.
 */
namespace Kelvo.Games.Arcade.AnimalJump;

/// <summary>The animal of one run: it charges, jumps, lands and falls. Its position is that of its feet.</summary>
public sealed class AnimalJumpPlayer(Animal animal)
{
    // On level ground these carry from 3.3 to 5.6 units, which covers every gap.
    public const float JumpChargeMin = 3.5f;
    public const float JumpChargeMax = 6;
    /// <summary>
    /// Units of jump power gained a second: from 3.5 to 6 takes 1.25 seconds.
    /// </summary>
    public const float JumpChargeSpeed = 2;
    public const float MoveSpeed = 4.6f;

    private const float ChargeStartPitch = 0.3f;
    private const float JumpBasePitch = 0.6f;
    private const float JumpPitchGain = 0.05f;
    private const string ChargeSound = "Charge";

    private static readonly Vector2 BodySize = new(0.3f, 1);

    /// <summary>Raised for the jump, for a landing that is not silent, and with true for a perfect one.</summary>
    public event Action<bool>? RaisedDust;

    public Animal Animal => animal;

    public FallingBody Body { get; } = new(BodySize);

    public Vector2 Position => Body.Position;

    /// <summary>
    /// Null in the air or on ground whose owner is no column; ColumnTrack sets the owner when it
    /// creates a collider.
    /// </summary>
    public AnimalJumpColumn? Column => Body.Ground?.Owner as AnimalJumpColumn;

    public AnimalPose Pose { get; private set; }

    public float Scale { get; private set; } = 1;

    /// <summary>The upward speed of the next jump.</summary>
    public float jumpPower { get; private set; }

    /// <summary>Whether a full charge releases by itself.</summary>
    public bool autoJump { get; private set; } = true;

    /// <summary>True while it charges.</summary>
    public bool startJump { get; private set; }

    public bool isJumping { get; private set; }

    /// <summary>
    /// False until the first PlayerLanded, so no charge can start before that.
    /// </summary>
    public bool isLanded { get; private set; }

    public bool isFalling { get; private set; }

    public bool isDead { get; private set; }

    public Vector2 deathPosition { get; private set; }

    /// <summary>
    /// A power of 4.75 gives 0.5. The clamp turns the initial power of 0 into 0, and hides a last
    /// step that goes past the maximum.
    /// </summary>
    public float GetChargeProgress() => Math.Clamp((jumpPower - JumpChargeMin) / (JumpChargeMax - JumpChargeMin), 0, 1);

    public void StartJump(bool playerAutoJump)
    {
        // Stored even when the charge itself is refused below.
        autoJump = playerAutoJump;
        if (isLanded && !isDead)
        {
            (startJump, jumpPower, Pose) = (true, JumpChargeMin, AnimalPose.JumpStart);
            EventCenter.NotifyEvent(eEventType.AnimalJumpPowerStart);
            AudioManager.Instance.PlayAudio(ChargeSound, pitch: ChargeStartPitch);
        }
    }

    public void EndJump()
    {
        if (startJump && isLanded && !isDead)
        {
            // Comes first because it sets the pose to Idle, which JumpEnd then replaces. It leaves
            // jumpPower alone, so the velocity below can use it.
            CancelJump();
            (isJumping, isLanded, isFalling, Pose) = (true, false, false, AnimalPose.JumpEnd);
            Body.Velocity = new Vector2(MoveSpeed, jumpPower);
            RaisedDust?.Invoke(false);
            // A stronger jump sounds higher: power 3.5 gives a pitch of 0.775, and 6 gives 0.9.
            AudioManager.Instance.PlayAudio("Jump", pitch: JumpBasePitch + jumpPower * JumpPitchGain);
        }
    }

    /// <summary>Ends a charge without jumping, for when its release can no longer be heard.</summary>
    public void CancelJump()
    {
        // Without a charge nothing is sent, so each PowerEnd event answers a PowerStart.
        if (startJump)
        {
            (startJump, Pose) = (false, AnimalPose.Idle);
            AudioManager.Instance.StopAudio(ChargeSound);
            EventCenter.NotifyEvent(eEventType.AnimalJumpPowerEnd);
        }
    }

    public void Update(float seconds)
    {
        if (isDead)
        {
            return;
        }

        if (startJump)
        {
            Charge(seconds);
        }

        // Goes by velocity, not by isJumping, so losing the ground without a jump counts as
        // falling too. Clearing isLanded keeps a new charge from starting in the air.
        if (!isFalling && Body.Velocity.Y < 0)
        {
            (isLanded, isFalling, Pose) = (false, true, AnimalPose.Falling);
        }
    }

    public void PlayerLanded(bool silent)
    {
        (isJumping, isLanded, isFalling) = (false, true, false);
        // Stops the forward motion as well; a downward speed left over would make the next Update
        // report a fall.
        Body.Velocity = Vector2.Zero;
        Pose = silent ? AnimalPose.Idle : AnimalPose.Landed;
        if (!silent)
        {
            RaisedDust?.Invoke(false);
            AudioManager.Instance.PlayAudio("Land");
        }
    }

    public void PerfectLanding()
    {
        RaisedDust?.Invoke(true);
        AudioManager.Instance.PlayAudio("Perfect");
    }

    /// <returns>False when it was dead already.</returns>
    public bool Die()
    {
        // Only the first call records the position and plays the sound, until NotDead clears the
        // flag.
        if (isDead)
        {
            return false;
        }

        (isDead, deathPosition) = (true, Position);
        AudioManager.Instance.PlayAudio("Fall");
        return true;
    }

    public void NotDead() => isDead = false;

    public void Rescale(float targetScale)
    {
        Scale = targetScale;
        // Multiplies the base size, not the present one, so repeated calls do not add up: 2 and
        // then 1 restores the normal body.
        Body.Resize(BodySize * targetScale);
    }

    private void Charge(float seconds)
    {
        // Tested before adding, so a full charge is released, or shown as FullPower, on the Update
        // after the maximum is reached.
        if (jumpPower < JumpChargeMax)
        {
            jumpPower += seconds * JumpChargeSpeed;
            EventCenter<float>.NotifyEvent(eEventType.AnimalJumpPowerChanged, GetChargeProgress());
        }
        else if (autoJump)
        {
            EndJump();
        }
        else
        {
            Pose = AnimalPose.FullPower;
        }
    }
}
