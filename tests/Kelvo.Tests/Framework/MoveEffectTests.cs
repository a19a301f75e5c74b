/*
 * Checks where moving nodes stand at chosen moments, in an app started at home whose time is
 * driven by Wait. The moments bracket a movement: one while it should still be waiting, one when
 * it must have ended. The tests cover a panel's sliding part, icons that fly to a target, list
 * cells that enter in turn, and the placing of one node on another.
 */
namespace Kelvo.Tests.Framework;

public class MoveEffectTests
{
    [Fact]
    public void A_part_slides_into_place_after_its_delay_at_every_opening()
    {
        using var app = TestApp.AtHome();
        var panel = UIManager.Instance.uiRoot.Add(PanelCatalog.Build(new SlidingPanel()));
        for (var opening = 0; opening < 2; opening++)
        {
            panel.Open([]);
            app.Wait(0.9f);
            // After 0.9 s the part still stands at its start, and after 1.3 s it has arrived. The
            // second round shows that opening puts it back to -300, although the first left it at
            // 40.
            Assert.Equal(-300, panel.Part.X);

            app.Wait(0.4f);
            Assert.Equal(40, panel.Part.X);
            panel.Close();
        }
    }

    [Fact]
    public void Flights_arrive_at_half_size_and_leave_nothing_behind()
    {
        using var app = TestApp.AtHome();
        var tips = UIManager.Instance.tipsRoot;
        var before = tips.Children.Count;
        var target = new Vector2(300, 800);
        var arrivals = new List<string>();

        // The callback is handed the icon and has to destroy it. The second effect below hands
        // nothing over and must remove itself, or the count of children would not return to what
        // it was.
        Utils_Ani.CreateMoveEffect(Vector2.Zero, target, "item_coin", icon =>
        {
            arrivals.Add($"{icon.WorldPosition == target} {icon.Scale == new Vector2(0.5f)}");
            icon.Destroy();
        });
        Utils_Ani.CreateMoveEffect2(Vector2.Zero, target, "sparkle", () => arrivals.Add("effect"));
        app.Wait(1.5f);

        Assert.Equal(["True True", "effect"], arrivals);
        Assert.Equal(before, tips.Children.Count);
    }

    [Fact]
    public void A_list_cell_waits_its_turn_and_slides_to_the_middle()
    {
        using var app = TestApp.AtHome();
        var root = new Node().Named("Root");
        Utils_Ani.DoCellMovingAnim(Scene.Ui.Add(new Node(root).At(100, 0)), index: 4);

        app.Wait(0.15f);
        // At index 4 the cell is still hidden after 0.15 s; by 0.65 s it is shown and has moved
        // from its parent's 100 to 0.
        Assert.False(root.Active);

        app.Wait(0.5f);
        Assert.Equal((true, 0), (root.Active, root.WorldPosition.X));
    }

    [Fact]
    public void Aligning_ignores_an_ancestor_that_is_still_popping()
    {
        using var app = TestApp.AtHome();
        var target = new Node().At(200, 0);
        var window = Scene.Ui.Add(new Node(target).Scaled(0.5f));
        var marker = new Node();

        // The window is at half scale, which would put the target at 100. The marker must land at
        // 200, where the target will be at full size, and the window must keep its 0.5.
        Utils_Ani.TransAlignByNoStrandard(marker, target);

        Assert.Equal((200, 0.5f), (marker.WorldPosition.X, window.Scale.X));
    }

    /// <summary>
    /// Sets only the two ends of the slide, so the times in the test rest on the component's
    /// default delay and duration.
    /// </summary>
    private sealed class SlidingPanel : BaseUI
    {
        public Node Part { get; } = new();

        protected override Node Layout() =>
            Widgets.Screen(Part.With(new UIScreenPosition { startPosition = new(-300, 0), endPosition = new(40, 0) }));
    }
}
