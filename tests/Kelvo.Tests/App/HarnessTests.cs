/*
 * Tries out small helpers inside a running app: the board harnesses, a flashing graphic, a line
 * intersection, the mouse axes and the music script. xUnit makes a new instance of the class for
 * each test, so each has its own TestApp, closed by Dispose. Nodes go into Scene.Ui, and _app
 * moves frames, time and input on.
 */
using Kelvo.App;
using Kelvo.Games.Unblock.Unblock1;

namespace Kelvo.Tests.App;

public sealed class HarnessTests : IDisposable
{
    private readonly TestApp _app = TestApp.AtHome();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_board_harnesses_lay_a_level_when_shown_and_when_pressed()
    {
        // Starting locked at difficulty 3 lets the check tell the lock, which EditorTest clears,
        // from the difficulty, which it leaves.
        var game = Block1GameManager.Instance;
        (game.difficulty, game.isLock) = (3, true);
        var board = Scene.Ui.Add(new Unblock1Controller());

        Scene.Ui.Add(new EditorTest(board));
        Assert.True(game is { isTesting: true, isLock: false, difficulty: 3 });
        var hardLevel = board.Data;
        Assert.NotNull(hardLevel);

        var lamp = Scene.Ui.Add(new TestGame(board).Sized(100));
        lamp.win();
        _app.Tap(lamp);
        Assert.Equal((0, Color.White), (game.difficulty, lamp.Color));
        Assert.NotSame(hardLevel, board.Data);
    }

    [Fact]
    public void A_flashing_graphic_swings_between_its_limits()
    {
        var box = Scene.Ui.Add(new Box(Palette.Red.WithAlpha(0.5f)).With(new flashRed()));

        // LINQ takes one element through both steps before the next, so each alpha is read right
        // after its own frame.
        var alphas = Enumerable.Range(0, 300).Select(_ => _app.Frame()).Select(_ => box.Color.A).ToList();

        Assert.InRange(alphas.Min(), 0.28f, 0.31f);
        Assert.InRange(alphas.Max(), 0.69f, 0.72f);
    }

    /// <summary>
    /// The first line runs from (0, 0) to (4, 4) in x and z; its heights are ignored. The rows
    /// cross it at (2, 2), touch its end at (4, 4), meet it only when both are prolonged, at (6,
    /// 6), run parallel to it, and have no length. The last two give 0 and a zero point.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 4, 0, 1, 2)]
    [InlineData(4, 4, 9, 0, 1, 4)]
    [InlineData(6, 9, 6, 8, -1, 6)]
    [InlineData(1, 0, 5, 4, 0, 0)]
    [InlineData(2, 2, 2, 2, 0, 0)]
    public void A_line_meets_the_diagonal(float cx, float cz, float dx, float dz, int answer, float at)
    {
        var found = Util.GetIntersection(new(0, 7, 0), new(4, 9, 4), new(cx, 0, cz), new(dx, 0, dz), out var point);

        Assert.Equal((answer, new Vector3(at, 0, at)), (found, point));
    }

    [Fact]
    public void The_mouse_axes_give_this_frames_travel()
    {
        // Travel is the new position less the one before: 14 - 10 = 4 and 3 - 10 = -7.
        _app.Send(InputEvent.Move(new Vector2(10, 10))).Send(InputEvent.Move(new Vector2(14, 3)));

        Assert.Equal((4, -7), (Helper.GetMouseAxis(MouseAxis.x), Helper.GetMouseAxis(MouseAxis.y)));
    }

    [Fact]
    public void The_music_script_reuses_loops_recycles_one_shots_and_goes_back_on_escape()
    {
        var scenes = new FakeScenes();
        var script = Scene.Ui.Add(new Node()).AddComponent(new musicScript(scenes) { nTick = 1 });
        var clip = AssetsManager.Instance.LoadObjectByName<AudioClip>("pop");
        Assert.Same(script.PlayAudioClip(clip, isloop: true), script.PlayAudioClip(clip, isloop: true));
        var shots = Enumerable.Range(0, 31).Select(_ => script.PlayAudioClip(clip)!).ToList();

        _app.Wait(2.5f).Press(Key.Escape).Press(Key.Escape).Press(Key.Escape);

        // Of the 31 one-shots the first 15 are gone by now and the last 16 remain, in order.
        Assert.Equal(shots[15..], script.OneShots);
        Assert.Equal(0, script.nTick);
        Assert.Equal(["Scene/MainMenu", "LevelMenu", "MainMenu", "PanelFade exit"], scenes.Asked);
    }

    /// <summary>
    /// Writes loads and messages into one list, so that their order can be checked too.
    /// </summary>
    private sealed class FakeScenes : INamedScenes
    {
        public List<string> Asked { get; } = [];

        public string Current { get; private set; } = "Game";

        /// <summary>
        /// Only Load moves Current, so a background load leaves the script in the scene it was in.
        /// </summary>
        public void Load(string scene) => Asked.Add(Current = scene);

        public void LoadInBackground(string scene) => Asked.Add(scene);

        public void SendMessage(string objectName, string message) => Asked.Add($"{objectName} {message}");
    }
}
