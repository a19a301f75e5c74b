/*
 * Plays Animal Jump through the running app: tests start TestApp at the home screen and drive it
 * with jumps, falls, keys and taps, which return the app so that calls chain. Results are read
 * from the live game (JumpWorld, Jumper, Score), from the saved Records and from what the screen
 * shows. Tests of the painting hook FrameRecorded and render frames into a bitmap half the size of
 * the canvas. Restart closes and reopens the app, so what is read after it comes from storage.
 */
using Kelvo.Games.Arcade.AnimalJump;
using Kelvo.Shell;
using Kelvo.Tests.Shell;
using Kelvo.Tools;
using SkiaSharp;
using static Kelvo.Tools.ArcadePlaying;

namespace Kelvo.Tests.Games.Arcade;

public sealed class AnimalJumpTests
{
    private static AnimalJumpDataManager Records => AnimalJumpDataManager.Instance;

    private static int Score => AnimalJumpGameManager.Instance.score;

    [Fact]
    public void A_run_is_played_from_its_tile_to_its_result_and_its_records_survive_a_restart()
    {
        using var app = TestApp.AtHome();
        // A centered landing scores 100, a miss of 0.3 scores 50 and one of 0.68 scores 10.
        app.EnterJump().Jump().Jump(miss: 0.3f).Jump(miss: 0.68f);
        Assert.Equal(100 + 50 + 10, Score);

        app.Jump().Jump();
        // Centered landings in a row are worth more each time, here 100 and then 200, so 160 + 300
        // = 460. The saved high score is still 0 because a run is recorded when it ends.
        Assert.True(app.Shows("+200 2X") && app.Shows("Best 460"));
        Assert.Equal(0, Records.GetHighScore());

        // Escape is pressed twice during the fall, when the menu must not open in front of the
        // coming result.
        app.FallOff().Press(Key.Escape).Frames(20).Press(Key.Escape).WaitFor(UIID.GameOverDialog);
        Assert.False(app.IsOpen(UIID.MenuDialog));
        Assert.True(app.Get<GameOverDialog>().Snapshot is { score: 460, highScore: 460, isNewHighScore: true });
        Assert.True(app.Shows("The animal missed the next column."));

        app.Tap("Back").Tap("Back");
        Assert.Equal((UIID.HomeUI, 1), (app.Front, Time.Scale));
        app.Restart();
        Assert.Equal("460:5:2:0:0:0:1:0:1", Records.GetSaveDataString());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_player_that_computes_its_charge_passes_a_hundred_columns(int seed)
    {
        using var app = TestApp.AtHome(seed).EnterJump();
        for (var i = 1; i <= 100; i++)
        {
            app.Jump();
            Assert.Equal(i, JumpWorld.currentDistance);
        }

        // A hundred columns have gone by, yet the track holds only a pool's worth, so passed
        // columns do not pile up.
        Assert.Equal(ColumnTrack.MaxColumnPoolSize, JumpWorld.Track!.Columns.Count);
        Assert.Contains(JumpWorld.Track.Columns, column => column.IsMoving);
        Assert.Equal((-4, 1), JumpWorld.Track.columnHeightRange);
        // Ten to twelve items in a hundred columns is one for every eight to ten columns.
        Assert.InRange(JumpWorld.totalPowerups, 10, 12);
    }

    [Fact]
    public void Each_layer_of_the_lakeside_is_opaque_all_the_way_across_where_it_hides_the_layers_behind_it()
    {
        using var app = TestApp.AtHome();
        app.EnterJump();
        var layers = app.Get<AnimalJumpGameUI>().Subtree().OfType<Scenery>().Single().Layers;

        Assert.All(layers, layer =>
        {
            using var raster = SKBitmap.FromImage(layer.Picture!.Rasterize(0.5f));
            // Bitmap rows count from the top, so the opaque part is the last rows. With a Height
            // of 200, an OpaqueHeight of 60 and 100 raster rows, y runs from 70 to 99. Rounding up
            // also checks a row that is only partly covered.
            var opaqueRows = (int)MathF.Ceiling(layer.OpaqueHeight / layer.Height * raster.Height);
            for (var y = raster.Height - opaqueRows; y < raster.Height; y++)
            {
                Assert.All(Enumerable.Range(0, raster.Width), x => Assert.Equal(255, raster.GetPixel(x, y).Alpha));
            }
        });
        Assert.Equal([60f, 6, 20, 0], layers.Select(layer => layer.HiddenHeight));
    }

    [Fact]
    public void A_standing_animal_is_painted_again_only_as_its_breath_reaches_another_pixel()
    {
        using var app = TestApp.AtHome().EnterJump();
        using var window = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(window);
        var (frames, painted) = (0, 0);
        void Paint(bool changed)
        {
            (frames, painted) = (frames + 1, painted + (changed ? 1 : 0));
            // The counters go back to zero after the first 60 frames, so the measured stretch
            // starts with one full paint and then paints changes only.
            app.Runtime.Renderer.Paint(canvas, window.Width, window.Height, onlyChanges: frames > 1);
        }

        app.FrameRecorded += Paint;
        app.Frames(60);
        (frames, painted) = (0, 0);
        app.Frames(120);
        // Unhooked here because the canvas is disposed before the app, and a later frame must not
        // paint on it.
        app.FrameRecorded -= Paint;

        // Its breath changes its size on every frame; the water, clouds and balloon move a pixel every few frames.
        Assert.InRange(painted, 1, 90);
    }

    [Fact]
    public void The_world_of_a_run_moves_by_whole_pixels_as_the_camera_follows_a_jump_and_eases_to_a_stop()
    {
        using var app = TestApp.AtHome().EnterJump();
        using var window = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(window);
        void Paint(bool changed) => app.Runtime.Renderer.Paint(canvas, window.Width, window.Height);
        app.FrameRecorded += Paint;
        var world = app.Get<AnimalJumpGameUI>().Subtree().OfType<AnimalJumpWorldView>().Single();
        List<float> places = [];
        // Leap returns while the animal is still in the air, so the 90 frames that follow cover
        // the flight and the camera coming to rest.
        app.Leap();
        for (var i = 0; i < 90; i++)
        {
            app.Frames(1);
            places.Add(world.X);
        }

        app.FrameRecorded -= Paint;

        // A window pixel is two canvas units here.
        Assert.All(places, x => Assert.Equal(MathF.Round(x / 2) * 2, x));
        // Ninety samples cannot give more than 90 places. The lower bound does the work: it fails
        // if the world stands still or gets there in a few big jumps.
        Assert.InRange(places.Distinct().Count(), 20, 90);
    }

    [Fact]
    public void A_landed_animal_leans_back_from_its_jump_and_then_stands_exactly_upright()
    {
        using var app = TestApp.AtHome().EnterJump();
        app.Leap().WaitUntil(() => Jumper.Pose == AnimalPose.JumpEnd).Frames(10);
        var figure = app.Get<AnimalJumpGameUI>().Subtree().OfType<AnimalFigure>().Single();
        Assert.True(figure.Rotation < -1, $"leans {figure.Rotation} in the air");

        app.WaitUntil(() => Jumper.isLanded).Frames(60);
        // Compared without a tolerance: a lean that only fades towards zero would fail.
        Assert.Equal(0, figure.Rotation);
    }

    [Fact]
    public void Items_double_the_score_and_enlarge_the_animal_for_their_time_without_stacking()
    {
        using var app = TestApp.AtHome().EnterJump();
        var coins = PlayerInfo.Instance.Coin;
        foreach (var type in Enum.GetValues<AnimalJumpItemType>())
        {
            NextColumn.Item = new AnimalJumpItem(type);
            app.Jump();
        }

        // An item counts for the landing that collects it, so the first jump is already doubled.
        // Three centered landings in a row are worth 100, 200 and 300, each times 2.
        Assert.Equal((200 + 400 + 600, coins + 1, 1.5f), (Score, PlayerInfo.Instance.Coin, Jumper.Scale));
        JumpWorld.ActivateDoubleScore(10);
        app.Wait(9.5f);
        Assert.Equal((2, 1), (JumpWorld.scoreMultiplier, Jumper.Scale));
        Assert.True(app.Shows("0.5s"));
        // 9.5 + 0.6 seconds is just past the 10 that were asked for, so time left from the earlier
        // item was not added.
        app.Wait(0.6f);
        Assert.Equal((1, AnimalJumpGameController.ActiveItemType.None), (JumpWorld.scoreMultiplier, JumpWorld.activeItem));
    }

    [Fact]
    public void A_landing_levels_up_at_most_once_and_carries_the_rest()
    {
        using var app = TestApp.AtHome().EnterJump();
        var levels = new List<float>();
        // Runs until a landing leaves 1000 or more in levelProgress, enough for another level. The
        // chance is noted before each jump, so the last entry is the one from before the final
        // landing.
        while (JumpWorld.levelProgress < 1000)
        {
            JumpWorld.ActivateDoubleScore(10);
            levels.Add(JumpWorld.Track!.movingColumnChance);
            app.Jump();
        }

        Assert.Equal(levels[^1] + 0.05f, JumpWorld.Track!.movingColumnChance, 0.0001f);
        // Even this weak landing raises the chance by a second 0.05, because the carried rest pays
        // for the level.
        app.Jump(miss: 0.3f);
        Assert.Equal(levels[^1] + 0.1f, JumpWorld.Track.movingColumnChance, 0.0001f);
    }

    [Fact]
    public void A_revive_puts_the_animal_back_on_a_column_from_which_it_plays_on()
    {
        using var app = TestApp.AtHome().EnterJump();
        ShellSteps.Hold(ItemManager.KeyReviveId, 1);
        app.Jump().FallOff().Wait(3).Tap("Revive");
        // Read after the revive, so the check does not depend on which column the animal was put
        // back on.
        var distance = JumpWorld.currentDistance;

        app.Jump().Jump();

        Assert.Equal(distance + 2, JumpWorld.currentDistance);
    }

    [Fact]
    public void The_menu_stops_time_and_drops_a_charge_and_a_retry_leaves_nothing_of_the_old_run()
    {
        using var app = TestApp.AtHome().EnterJump();
        app.Send(InputEvent.KeyDown(Key.Space)).Frames(5);
        Assert.True(Jumper.startJump);
        // The key comes up while the menu is open, so the charge must be lost: three seconds after
        // the menu closes, the animal still stands on the first column.
        app.Press(Key.Escape).Settle().Send(InputEvent.KeyUp(Key.Space));
        Assert.Equal(0, Time.Scale);
        app.Press(Key.Escape).Wait(3);
        Assert.Equal((ColumnTrack.FirstColumnX, 1), (Jumper.Position.X, Time.Scale));

        JumpWorld.ActivateDoubleScore(10);
        app.Jump().Tap("Menu").Tap("Retry");
        Assert.Equal((0, 1, 1), (Score, JumpWorld.scoreMultiplier, Time.Scale));

        app.Wait(1).FallOff().Click("No, thanks");
        // Restarts straight after the refusal; a result dialog that was still on its way must not
        // open over the new run.
        AnimalJumpGameManager.Instance.Restart();
        app.Wait(2);
        Assert.Equal(UIID.AnimalJumpGameUI, app.Front);
    }

    [Fact]
    public void Closing_the_window_ends_a_run_and_keeps_its_records_and_leaving_by_the_menu_keeps_none()
    {
        using var app = TestApp.AtHome().EnterJump().Jump().Jump().Restart();
        // Two centered landings in a row make 100 + 200 = 300.
        Assert.Equal("300:2:2:0:0:0:0:0:1", Records.GetSaveDataString());

        // A run's best shows while it is played; one left through the menu counts for nothing, and the intro says so.
        app.EnterJump().Jump().Jump().Jump();
        // The third landing in a row adds 300 to the 300 of the first two.
        Assert.True(app.Shows("Best 600"));
        app.Tap("Menu").Tap("Back").WaitFor(UIID.AnimalJumpHomeUI);
        Assert.True(app.Shows("Best 300") && !app.Shows("Best 600"));
        app.Restart();
        Assert.Equal(300, Records.GetHighScore());
    }

    [Fact]
    public void A_locked_animal_is_unlocked_by_a_video_and_stays_chosen()
    {
        using var app = TestApp.AtHome();
        app.Tap("Animal Jump").Tap("Previous").Tap("Play");
        Assert.True(app.Shows("Unlock this animal first."));

        app.Tap("TokenIcon").Watch("Unlock.Video");
        Assert.Null(app.Control("TokenIcon"));

        app.Restart().EnterJump();
        Assert.Equal("Monkey", Jumper.Animal.Name);
    }

    /// <summary>
    /// Missing values become 0, or 1 for the last. An unreadable value resets itself and all that
    /// follow, so "50:x:3" keeps the 50 but loses the 3. In the last row the sixth value falls back
    /// from 7 to 0, and the last gains its lowest bit, 4 becoming 5.
    /// </summary>
    [Theory]
    [InlineData("120:5:3:0:7:2:9:0:5", "120:5:3:0:7:2:9:0:5")]
    [InlineData("50:3", "50:3:0:0:0:0:0:0:1")]
    [InlineData("50:x:3:0:7:2:9:0:5", "50:0:0:0:0:0:0:0:1")]
    [InlineData("0:0:0:0:0:7:0:0:4", "0:0:0:0:0:0:0:0:5")]
    public void Whatever_the_record_says_there_is_an_animal_to_play(string saved, string read)
    {
        using var app = TestApp.AtHome();
        Records.SetSaveDataString(saved);
        Assert.Equal(read, Records.GetSaveDataString());
    }
}
