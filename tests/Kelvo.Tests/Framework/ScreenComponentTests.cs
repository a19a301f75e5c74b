/*
 * Runs the components that fit cameras, layouts and panels to the screen, and a few for effects
 * and moving textures, in a live app, one behaviour a test. A test sets the screen's size through
 * Resize, adds a node through Show, lets frames or time pass and checks what the node or the
 * camera became. Where a component must follow a change, Show comes before Resize; where it need
 * only read the screen, after.
 */
namespace Kelvo.Tests.Framework;

public sealed class ScreenComponentTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every row of a theory starts an
    /// app of its own, ended by Dispose.
    /// </summary>
    private readonly TestApp _app = TestApp.Start();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// 10 * 2340 / 1920 = 12.19: on the narrow screen the preset's size grows with the height over
    /// the width, while the wider 1536 by 2048 keeps 10.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 12.19)]
    [InlineData(1080, 1920, 10)]
    [InlineData(1536, 2048, 10)]
    public void A_camera_preset_grows_only_on_a_narrow_screen(int width, int height, double size)
    {
        Resize(width, height);
        var controller = CameraController.Instance;
        controller.cameraDataList.Clear();
        controller.cameraDataList.Add(new CameraData(CameraDataType.Ballx, new Vector2(1, 2), 10));

        controller.SetCameraData(CameraDataType.Ballx);
        // The list has no preset of this type, so the call must leave the camera as Ballx set it.
        controller.SetCameraData(CameraDataType.Unblock1);

        Assert.Equal(size, Scene.Camera.Size, 0.01);
        Assert.Equal(new Vector2(1, 2), Scene.Camera.Position);
    }

    [Fact]
    public void A_camera_move_ignores_the_time_scale_and_gives_way_to_the_next()
    {
        var controller = CameraController.Instance;
        var target = Scene.World.Add(new Node().At(8, 3));
        Time.Scale = 0;

        controller.MoveCameraToCenter(target, offsetX: 2, duration: 1);
        _app.Wait(0.5f);
        Assert.True(controller.IsMovingCamera);
        // Half of the way from 0 to 8 + 2: the move goes on though scaled time stands still.
        Assert.Equal(5, Scene.Camera.Position.X, 0.6);

        controller.MoveCameraToCenter(target, offsetX: -9, duration: 0);
        Assert.False(controller.IsMovingCamera);
        // With the 0.5 seconds before, this passes the first move's full second: were it still
        // running, it would end at x = 10 instead of 8 - 9 = -1. The target's y of 3 is not
        // followed.
        _app.Wait(0.6f);
        Assert.Equal(new Vector2(-1, 0), Scene.Camera.Position);
    }

    /// <summary>
    /// 1920 / 1080 = 1.78 and 1100 / 1000 = 1.1 are the height over the width, but 1536 by 2048 and
    /// the square expect sizes that are not.
    /// </summary>
    [Theory]
    [InlineData(false, 1536, 2048, 1.29)]
    [InlineData(false, 1080, 1920, 1.78)]
    [InlineData(false, 1000, 1000, 2.07)]
    [InlineData(false, 1000, 1100, 1.1)]
    [InlineData(true, 1080, 1920, 3.33)]
    public void The_camera_is_sized_from_the_screen(bool byWidth, int width, int height, double size)
    {
        Resize(width, height);

        Show(new Node().With(byWidth ? new CameraAutoAdapt() : (Component)new CameraSize()));

        Assert.Equal(size, Scene.Camera.Size, 0.01);
    }

    /// <summary>
    /// At 2160 the scale is 1080 / 1080 by width; one pixel lower it is 2159 / 1920, about 1.124,
    /// by height.
    /// </summary>
    [Theory]
    [InlineData(2160, 1)]
    [InlineData(2159, 2159 / 1920f)]
    public void A_screen_twice_as_high_as_wide_is_matched_by_width(int height, float scale)
    {
        Resize(1080, height);

        var canvas = Show(new Node().With(new CanvasScaler(Scene.Size)).With(new ScreenSetting()));

        Assert.Equal(scale, canvas.Scale.X, 0.001);
    }

    [Theory]
    [InlineData(1080, 2400, 1)]
    [InlineData(1080, 2160, 2)]
    [InlineData(1080, 1900, 3)]
    [InlineData(1536, 2048, 3)]
    public void A_layout_follows_the_screen_to_another_shape_that_has_measures(int width, int height, float gap)
    {
        var row = Show(new Stack(Axis.Horizontal).With(new LayoutSupportDisplay(LayoutSupportType.HorizontalOrVerticalLayoutGroup)
        {
            LayoutGroup = new(Large2: new(0, 1), Equal2: new(0, 2), Normal: new(0, 3)),
        }));

        // Resized only once the row is shown, so that the gap comes from following the change and
        // not from the first layout.
        Resize(width, height);
        _app.Frame();

        Assert.Equal(gap, row.Gap);
    }

    [Fact]
    public void Grid_cells_follow_their_model_for_a_second_after_the_screen_changes()
    {
        var model = Show(new Node().Sized(50));
        var grid = Show(new Grid(2, Vector2.One).With(new GridLayoutGroupSupport(model)));
        Assert.Equal(new Vector2(50), grid.CellSize);

        Resize(900, 1920);
        _app.Wait(0.5f);
        model.Sized(60);
        _app.Wait(0.6f);
        // This comes 1.1 seconds after the resize, past the second in which the cells follow, so
        // 70 must not reach the grid.
        model.Sized(70);
        _app.Frames(2);

        Assert.Equal(new Vector2(60), grid.CellSize);
    }

    [Theory]
    [InlineData(true, 140)]
    [InlineData(false, 90)]
    public void A_panel_keeps_clear_of_the_cut_outs_and_the_banner(bool banner, float bottom)
    {
        Resize(1080, 2340);
        ScreenMetrics.Current.CutOuts = new Vector2(0, 90);

        var safeArea = new AdjustRectTransformForSafeArea { adjustForBannerAd = banner, bannerHeightMobile = 50 };
        var panel = Show(new Node().With(safeArea));

        // The cut-out of 90 counts at both ends; the banner's 50 is added at the bottom only, 90 +
        // 50 = 140.
        Assert.Equal((bottom, Scene.Height - 90), (panel.ScreenRect.Y, panel.ScreenRect.Top));
    }

    [Fact]
    public void Effects_play_together_or_only_the_first_and_a_finished_one_can_remove_itself()
    {
        var (first, second) = (Show(new ParticleEffect(Palette.Red, new())), Show(new ParticleEffect(Palette.Blue, new())));
        Show(new Node().With(new EffectManager(first, second)));

        EffectManager.Instance!.PlayParticles(all: true);
        Assert.True(second.IsAlive);
        // Playing only the first must also stop the second, still alive from the call before.
        EffectManager.Instance.PlayParticles(all: false);
        Assert.Equal((true, false), (first.IsAlive, second.IsAlive));

        first.AddComponent<AutoDestroyParticle>();
        _app.Wait(0.3f);
        Assert.False(first.IsDestroyed);
        _app.Wait(0.5f);
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void A_scrolling_pattern_in_a_pool_outlives_the_screen_that_made_it()
    {
        var material = new Material(AssetsManager.Instance.LoadSprite("logo")!);
        var pattern = new TiledImage(material).Sized(600).With(new UVAni(speed: Vector2.UnitX, offset: Vector2.UnitY));

        // Destroying the outer node must not end the pattern under the pool: a stop here would
        // leave the offset's X near 0, not 1 after a second.
        Show(new Node(new Node(pattern).With(new PoolGeneretor()))).Destroy();
        _app.Wait(1);

        Assert.Equal(1, material.MainTextureOffset.X, 0.1);
        Assert.Equal(1, material.MainTextureOffset.Y);
    }

    private static void Resize(int width, int height) => ScreenMetrics.Current.Size = new Vector2(width, height);

    /// <summary>
    /// Runs two frames before it returns, so that a test can read at once what the components have
    /// set.
    /// </summary>
    private T Show<T>(T node) where T : Node
    {
        Scene.Ui.Add(node);
        _app.Frames(2);
        return node;
    }
}
