using Kelvo.Games.Arcade.AnimalJump;
using Kelvo.Games.Bricks.Drop;
using Kelvo.Games.Unblock.Seal;
using Kelvo.Tools;

namespace Kelvo.Tests.Shell;

/// <summary>The arrows and Enter on the screens that are a row or grid of choices.</summary>
public sealed class ChoiceKeyTests
{
    private static string? Focused(TestApp app) => app.Get<KeyFocus>() is { IsShown: true } keys ? keys.Focused?.Name : null;

    [Fact]
    public void The_seal_tabs_show_a_ring_at_the_first_arrow_move_with_the_next_and_change_with_enter()
    {
        using var app = TestApp.AtHome().Tap("NumberBlock").Tap("Numbers.Seals");
        Assert.Null(Focused(app));

        app.Press(Key.Right);
        Assert.Equal("Seal.Tab.Classic", Focused(app));
        app.Press(Key.Right).Press(Key.Right).Press(Key.Left);
        Assert.Equal("Seal.Tab.Stars", Focused(app));

        app.Press(Key.Enter).Settle();
        Assert.Equal(GameMode.UnBlock2, app.Get<SealUI>().currentGameMode);
        app.Click(app.Control("Seal.Tab.Daily")!.ScreenRect.Center).Settle();
        Assert.Null(Focused(app));

        Assert.Equal(UIID.HomeUI, app.Press(Key.Escape).Settle().Front);
    }

    [Fact]
    public void The_world_picker_walks_its_levels_and_worlds_and_plays_the_level_in_focus()
    {
        using var app = TestApp.AtHome().EnterWorlds("4:4:1,15;2,15;3,15;4,14");
        app.Press(Key.Down);
        Assert.Equal("Common.Play", Focused(app));

        app.Press(Key.Up).Press(Key.Up).Press(Key.Left);
        Assert.Equal("Level 7", Focused(app));
        for (var step = 0; step < 4; step++)
        {
            app.Press(Key.Up);
        }

        Assert.Equal("PrevWorld", Focused(app));
        app.Press(Key.Enter).Settle().Press(Key.Down).Press(Key.Enter).WaitFor(UIID.DropBlockGameUI);
        Assert.Equal((3, 1), (DropBlockGameManager.Instance.currWorld, DropBlockGameManager.Instance.currLevel));

        app.Tap("Menu").Tap("Home").WaitFor(UIID.HomeUI);
    }

    [Fact]
    public void The_animal_picker_moves_to_its_arrows_and_enter_presses_them_and_plays()
    {
        using var app = TestApp.AtHome().Tap("Animal Jump");
        var picker = app.Get<AnimalJumpHomeUI>();
        var first = picker.currentPlayerIndex;

        app.Press(Key.Right).Press(Key.Right);
        Assert.Equal("Next", Focused(app));
        app.Press(Key.Enter).Settle().Press(Key.Left).Press(Key.Enter).Settle();
        Assert.Equal(first, picker.currentPlayerIndex);

        app.Press(Key.Down).Press(Key.Enter).WaitFor(UIID.AnimalJumpGameUI);
        app.Tap("Menu").Tap("Home").WaitFor(UIID.AnimalJumpHomeUI);
        Assert.Equal(UIID.HomeUI, app.Press(Key.Escape).Settle().Front);
    }
}
