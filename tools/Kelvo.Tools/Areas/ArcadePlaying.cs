using Kelvo.Games.Arcade.AnimalJump;
using Kelvo.Games.Arcade.Ballx;
using Kelvo.Games.Arcade.Snake;
using static Kelvo.Games.Arcade.AnimalJump.AnimalJumpPlayer;

namespace Kelvo.Tools;

/// <summary>Automatic players of the arcade games, through the pointer and keys, for their tests, pictures and timings.</summary>
public static class ArcadePlaying
{
    /// <summary>A point of the jump screen with no control on it.</summary>
    public static readonly Vector2 Sky = new(540, 700);

    public static AnimalJumpGameController JumpWorld => AnimalJumpGameManager.Instance.JumpGameController;

    public static AnimalJumpPlayer Jumper => JumpWorld.player!;

    public static BallxGameManager Bounce => BallxGameManager.Instance;

    public static SnakeGameManager Serpent => SnakeGameManager.Instance;

    public static AnimalJumpColumn NextColumn =>
        JumpWorld.Track!.Columns.Where(column => column.Position.X > Jumper.Position.X + 1).MinBy(column => column.Position.X)!;

    extension(TestApp app)
    {
        public TestApp EnterJump() => app.Tap("AnimalJump.Name").Tap("Common.Play").WaitUntil(() => Jumper.Column is not null);

        /// <summary>Jumps to a point this far past the middle of the next column.</summary>
        public TestApp Jump(float miss = 0) => app.Leap(miss).WaitUntil(() => Jumper.isLanded || Jumper.isDead);

        /// <summary>Waits until the next column can be reached, charges for just that, and lets go.</summary>
        public TestApp Leap(float miss = 0)
        {
            int? frames = null;
            app.WaitUntil(() => Jumper.Column is not null && (frames = FramesToCharge(miss)) is not null, what: "a jump");
            return app.PointerDown(Sky).Frames(frames!.Value - 1).PointerUp();
        }

        /// <summary>Jumps into the gap before the next column or, where that is too short, beyond it.</summary>
        public TestApp FallOff()
        {
            var isGapWide = NextColumn.Position.X - Jumper.Position.X > 4.45f;
            return app.PointerDown(Sky).Wait(isGapWide ? 0 : 1.25f).PointerUp().WaitFor(UIID.ReviveDialog, 5);
        }

        public TestApp EnterBounce() => app.Tap("Ballx.Name").WaitUntil(() => Bounce.player.IsReady);

        /// <summary>Presses the field in a direction from the launcher, in degrees from the right.</summary>
        public TestApp Aim(float degrees)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            return app.PointerDown(Bounce.Node.ToScreen(Bounce.player.Position + new Vector2(cos, sin) * 0.6f));
        }

        public TestApp Volley(float degrees) =>
            app.Aim(degrees).PointerUp().WaitUntil(() => Bounce.player.IsReady || app.IsOpen(UIID.ReviveDialog), 120);

        /// <summary>Steers by the arrow keys, greedily, until this much food has been eaten or the snake has crashed.</summary>
        public TestApp EatFood(int count)
        {
            Key[] keys = [Key.Up, Key.Down, Key.Left, Key.Right];
            while (Serpent.FoodsEaten < count && Serpent.State == SnakeGameState.PLAYING)
            {
                var head = Serpent.body[0];
                var way = Enum.GetValues<SnakeDirection>()
                    .OrderBy(way => !Serpent.IsSafe(way))
                    .ThenBy(way => Vector2.Distance(head + way.DirVector(), Serpent.FoodPos))
                    .First();
                app.Press(keys[(int)way]).WaitUntil(() => Serpent.body[0] != head || Serpent.AwaitsRevive);
            }

            return app;
        }
    }

    private static int? FramesToCharge(float miss)
    {
        const float Frame = TestApp.FrameSeconds;
        var (from, to) = (Jumper.Column!, NextColumn);
        var flight = (to.Position.X + miss - Jumper.Position.X) / MoveSpeed;
        for (var frames = 1; frames * Frame * JumpChargeSpeed <= JumpChargeMax - JumpChargeMin; frames++)
        {
            var takeOff = Time.Now + (frames + 1) * Frame;
            var rise = to.HeightAt(takeOff + flight) - from.HeightAt(takeOff);
            var needed = rise / flight + FallingBody.Gravity * flight / 2;
            var isSteepEnough = needed - FallingBody.Gravity * flight < -3;
            if (isSteepEnough && Math.Abs(JumpChargeMin + frames * Frame * JumpChargeSpeed - needed) <= Frame * JumpChargeSpeed)
            {
                return frames;
            }
        }

        return null;
    }
}
