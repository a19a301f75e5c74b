/*
 * Plays the arcade games into chosen states, with Shot marking the methods for pictures and
 * Scenario those for timings. Each method starts by tapping a game's name, directly or through a
 * helper, so the app must be where that name can be pressed. The players in ArcadePlaying do the
 * steering, while Run and FireTwoHundred hold the set-up that several methods share. How a method
 * ends matters: a pointer left down or a short last wait fixes the moment it leaves behind.
 */
using Kelvo.Games.Arcade.AnimalJump;
using Kelvo.Games.Arcade.Ballx;
using Kelvo.Shell;
using static Kelvo.Tools.ArcadePlaying;

namespace Kelvo.Tools;

/// <summary>The arcade games' pictures and timed scenarios.</summary>
internal static class ArcadeTools
{
    [Shot(UIID.AnimalJumpHomeUI)]
    private static void Choosing(TestApp app) => app.Tap("AnimalJump.Name").Wait(0.5f);

    [Shot(UIID.AnimalJumpHomeUI, "keys")]
    private static void ChoosingByKeys(TestApp app) => app.Tap("AnimalJump.Name").Press(Key.Right).Press(Key.Right).Settle();

    [Shot(UIID.AnimalJumpHomeUI, "locked")]
    private static void Locked(TestApp app) => app.Tap("AnimalJump.Name").Tap("Next");

    [Shot(UIID.AnimalJumpGameUI, "start")]
    private static void JumpStart(TestApp app) => app.EnterJump().Wait(1);

    [Shot(UIID.MenuDialog, "animal-jump")]
    private static void JumpMenu(TestApp app) => app.EnterJump().Wait(1).Tap("Menu").Settle();

    /// <summary>
    /// Leap returns as soon as it lets go, where Jump would wait for the landing, so the last wait
    /// runs during the flight.
    /// </summary>
    [Shot(UIID.AnimalJumpGameUI)]
    private static void InTheAir(TestApp app) => Run(app, animal: 1, jumps: 6).Wait(1.3f).Leap().Wait(0.3f);

    [Shot(UIID.AnimalJumpGameUI, "giant")]
    private static void Giant(TestApp app)
    {
        // Jump also returns when the animal dies, so a landing is asked for here; without one the
        // wait times out and throws.
        Run(app, animal: 4, jumps: 3).WaitUntil(() => Jumper.isLanded);
        JumpWorld.ActivateGiant(10);
        // The pointer stays down, which leaves the animal charging.
        app.PointerDown(Sky).Wait(0.5f);
    }

    [Shot(UIID.AnimalJumpGameUI, "moving")]
    private static void Moving(TestApp app)
    {
        Run(app, animal: 2, jumps: 1);
        // NextColumn is worked out afresh after each jump, so the loop ends with the animal
        // standing before a moving column.
        while (!NextColumn.IsMoving)
        {
            app.Jump();
        }

        app.Wait(0.3f);
    }

    /// <summary>
    /// The animal's own result card, which nothing in the game opens, over a run that has ended as a real one does: lost,
    /// the revive declined and the record kept, in place of the result that the game shows.
    /// </summary>
    [Shot(UIID.AnimalJumpOverDialog)]
    private static void JumpResult(TestApp app)
    {
        Run(app, animal: 3, jumps: 2).FallOff().WaitFor(UIID.ReviveDialog).Tap("Revive.Decline").WaitFor(UIID.GameOverDialog);
        app.Get<GameOverDialog>().CloseImmediate();
        app.Open(UIID.AnimalJumpOverDialog);
    }

    [Shot(UIID.BallxGameUI, "start")]
    private static void BounceStart(TestApp app) => app.EnterBounce();

    [Shot(UIID.BallxGameUI)]
    private static void Aiming(TestApp app)
    {
        app.EnterBounce();
        Bounce.AddBallxBall(4);
        for (var turn = 0; turn < 11; turn++)
        {
            // The angles stay between 35 and 144 degrees and jump about: 35, 82, 129, 66 and so
            // on.
            app.Volley(35 + turn * 47 % 110);
        }

        // Aim only presses; the shot would need the PointerUp that Volley adds.
        app.Aim(58).Frame();
    }

    [Shot(UIID.BallxGameUI, "full")]
    private static void FullField(TestApp app) => FireTwoHundred(app).Wait(2);

    /// <summary>The last row has come down to the red line, just before the offer of a revive.</summary>
    [Shot(UIID.BallxGameUI, "lost")]
    private static void LosingTurn(TestApp app)
    {
        app.EnterBounce();
        Bounce.Grid.RemoveAll(_ => true);
        for (var i = 0; i < 3 * BallxBounds.NumberOfColumn; i++)
        {
            // Fills rows 10, 9 and 8 in turn. One brick in three is a triangle: i = 4 gives the
            // number 31 and Triangle0 + 0.
            var (row, column) = Math.DivRem(i, BallxBounds.NumberOfColumn);
            Bounce.Grid.CreateBrick(column, 10 - row, 3 + 7 * i, i % 3 == 1 ? BallxCellType.Triangle0 + i % 4 : default);
        }

        // The condition is tested between frames, and the lower bound keeps it from matching
        // before the slide starts or after it ends.
        app.Aim(90).PointerUp().WaitUntil(() => Bounce.Slide is > 0 and < 0.05f, what: "the end of the last row's slide");
    }

    /// <summary>
    /// EatFood also stops at a crash, so 12 is a limit and not a promise.
    /// </summary>
    [Shot(UIID.SnakeGameUI)]
    private static void Slithering(TestApp app) => app.Tap("Snake.Name").EatFood(12).Frames(12);

    [Shot(UIID.SnakeGameUI, "paused")]
    private static void SnakePaused(TestApp app) => app.Tap("Snake.Name").EatFood(3).Tap("Pause");

    [Shot(UIID.SnakeGameUI, "crashed")]
    private static void SnakeCrashed(TestApp app)
    {
        // Nobody steers here: the snake runs on until the revive is offered.
        app.Tap("Snake.Name").WaitFor(UIID.ReviveDialog).Settle();
        // Switched off and not declined, since declining leads on to the game-over dialog, as in
        // SnakeLost.
        app.Get<ReviveDialog>().Active = false;
    }

    [Shot(UIID.GameOverDialog, "snake-lost")]
    private static void SnakeLost(TestApp app) =>
        app.Tap("Snake.Name").WaitFor(UIID.ReviveDialog).Tap("Revive.Decline").WaitFor(UIID.GameOverDialog).Settle();

    [Scenario(UIID.AnimalJumpHomeUI)]
    private static void Jumping(TestApp app) => Run(app, animal: 0, jumps: 20);

    [Scenario(UIID.BallxGameUI)]
    private static void TwoHundredBalls(TestApp app) => FireTwoHundred(app).Wait(20);

    [Scenario(UIID.SnakeGameUI)]
    private static void Feeding(TestApp app) => app.Tap("Snake.Name").EatFood(20);

    private static TestApp Run(TestApp app, int animal, int jumps)
    {
        // The animal is unlocked and chosen before the game is entered, so that the run starts
        // with it.
        AnimalJumpDataManager.Instance.UnlockPlayer(animal);
        AnimalJumpDataManager.Instance.SetCurrentPlayer(animal);
        app.EnterJump();
        for (var i = 0; i < jumps; i++)
        {
            app.Jump();
        }

        return app;
    }

    /// <summary>Fills the field and sends the balls up its side so closely that they are all in the air at once.</summary>
    private static TestApp FireTwoHundred(TestApp app)
    {
        app.EnterBounce();
        Bounce.Grid.RemoveAll(_ => true);
        for (var i = 0; i < 9 * BallxBounds.NumberOfColumn; i++)
        {
            // Fills rows 2 to 10. The number falls by 2 a brick and stays above zero only up to
            // seven columns: 130 - 2 * 62 = 6. Each fourth brick is a triangle, and i / 4 % 4
            // takes the four shapes in turn.
            var (row, column) = Math.DivRem(i, BallxBounds.NumberOfColumn);
            Bounce.Grid.CreateBrick(column, row + 2, 130 - 2 * i, i % 4 == 0 ? BallxCellType.Triangle0 + i / 4 % 4 : default);
        }

        Bounce.AddBallxBall(199);
        Bounce.player.SpawnFrequency = Time.FixedDelta;
        // Returns once the pointer is up, without waiting for the volley, so the caller decides
        // how long the balls fly.
        return app.Aim(19).PointerUp();
    }
}
