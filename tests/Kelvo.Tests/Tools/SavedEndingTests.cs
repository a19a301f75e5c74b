using Kelvo.Tools;

namespace Kelvo.Tests.Tools;

/// <summary>
/// The games that the dialogs' bench brings to their end in a window started on data the tools saved, played here on that
/// data as the game reads it when it starts.
/// </summary>
public sealed class SavedEndingTests
{
    private const int MostMoves = 1000;

    public static TheoryData<UIID> Games => [.. WindowBench.SavedEndings.Keys];

    [Theory]
    [MemberData(nameof(Games))]
    public void A_game_started_on_what_the_bench_saved_for_it_ends_by_the_bench_s_move_with_no_revive_held(UIID opens)
    {
        Action<TestApp> move = _ => { };
        using var app = Tour.Prepared(LanguageType.English, twin => move = WindowBench.SaveEnding(twin, opens));
        Assert.Equal(0, ItemManager.Instance.HaveItemNum(ItemType.Revive));

        new Wayfinder(app, point => app.Tap(point)).EnterBoard(GameTile.All().Single(tile => tile.Opens == opens));
        for (var moves = 0; moves < MostMoves && !IsOver(); moves++)
        {
            move(app);
        }

        Assert.True(IsOver(), $"{opens} is still played: {app.Front}.");

        bool IsOver() => app.IsOpen(opens == UIID.TodayChallengeUI ? UIID.TodayChallengeWinDialog : UIID.ReviveDialog);
    }
}
