using Kelvo.Games.Bricks.Drop;
using Kelvo.Games.Bricks.Slide;

namespace Kelvo.Tools;

/// <summary>Plays the brick games through the pointer and the keys, for their tests, pictures and timings.</summary>
public static class BrickPlaying
{
    extension(TestApp app)
    {
        public GamePlaySlideUI Slide => app.Get<GamePlaySlideUI>();

        /// <summary>Enters the slide-brick game as someone who has seen its guide.</summary>
        public TestApp EnterSlide()
        {
            PlayerInfo.Instance.HasSlideGuid = 1;
            return app.Tap("slide").RestBars();
        }

        public TestApp RestBars() => app.WaitUntil(() => app.Slide.IsAtRest).Frames(6);

        /// <summary>Replaces the bars by rows of widths from the top down, as in "2.3/1..5"; a dot is an empty cell.</summary>
        public TestApp LayBars(string rows)
        {
            var well = app.Slide.Well;
            well.bricks.ForEach(bar => app.Slide.ViewOf(bar).Destroy());
            well.bricks.Clear();
            foreach (var (row, widths) in Enumerable.Reverse(rows.Split('/')).Index())
            {
                var column = 0;
                foreach (var width in widths)
                {
                    column += width == '.' ? 1 : well.SpawnABrick(width - '1', new Vector2Int(column, row)).Width;
                }
            }

            return app.Frames(6);
        }

        /// <summary>Takes the bar on a cell and drags it so many columns, without letting go.</summary>
        public TestApp HoldBar(int column, int row, float columns)
        {
            var view = app.Slide.ViewOf(app.Slide.Well.bricks.Single(bar => bar.Covers(new Vector2Int(column, row))));
            var from = view.Parent!.ToScreen(view.LocalPosition + view.Size / 2);
            var cell = view.ScreenRect.Height;
            return app.PointerDown(from).PointerTo(from + new Vector2(columns * cell, 0));
        }

        public TestApp SlideBar(int column, int row, float columns) => app.HoldBar(column, row, columns).PointerUp();

        /// <summary>Makes moves at random until there have been enough or the stack is too high.</summary>
        public TestApp PlayBars(int moves)
        {
            for (var move = 0; move < moves && !app.Slide.isOver; move++)
            {
                var well = app.Slide.Well;
                var bar = well.GetMoveLeftOrRightBrick()!;
                app.SlideBar(bar.LeftColumn, bar.BottomRow, well.CanMoveLeftBrick(bar) ? -9 : 9).RestBars();
            }

            return app;
        }

        public TestApp EnterClassic() => app.Tap("DropBlock.Name").Tap("Classic");

        /// <summary>Goes to the drop-brick level screen with the given saved progress.</summary>
        public TestApp EnterWorlds(string progress = "")
        {
            DropBlockDataManager.Instance.SetLevelDataString(progress);
            return app.Tap("DropBlock.Name").Tap("Common.Levels");
        }

        /// <summary>Places bricks with the keys until there have been enough or a dialog opens.</summary>
        /// <param name="carelessly">Drops each brick where it appears.</param>
        public TestApp PlayBricks(int count, bool carelessly = false)
        {
            var game = DropBlockGameManager.Instance;
            for (var played = 0; played < count && app.Front == UIID.DropBlockGameUI; played++)
            {
                var brick = game.CurrentBrick!;
                var (turns, column) = carelessly ? (0, brick.LeftColumn) : DropBrickPlayer.Choose();
                for (var turn = 0; turn < turns; turn++)
                {
                    app.Press(Key.Up);
                }

                var (side, steps) = (column < brick.LeftColumn ? Key.Left : Key.Right, Math.Abs(column - brick.LeftColumn));
                for (var step = 0; step < steps; step++)
                {
                    app.Press(side);
                }

                app.Press(Key.Space).WaitUntil(() =>
                    app.Front != UIID.DropBlockGameUI || (game.CurrentBrick is { movable: true } next && next != brick));
            }

            return app;
        }
    }
}
