/*
 * Hosts the board and runs attempts at the current level. Opening, retrying and the
 * BlockoutStartGame event all lead to StartGame, which renews the title and the hammer button
 * before the game manager builds the board. The button is disabled by the UseHammer event, which
 * the board raises once it has found a block to break, so a failed use leaves it enabled.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Unblock.Unblock1;

/// <summary>The screen of the first exit puzzle. Each attempt may use one hammer.</summary>
public sealed class Unblock1GameUI : ExitGameScreen<Unblock1Controller>
{
    private const float BoardTop = 490;

    private Button _hammerButton = null!;

    private static Block1GameManager Game => Block1GameManager.Instance;

    public override void Open(object?[] args)
    {
        base.Open(args);
        this.Listen(eEventType.BlockoutStartGame, StartGame);
        this.Listen(eEventType.UseHammer, UseHammerSuccess);
        // StartGame is handed on to SlideInAndStart below, so the title and button are set here
        // first.
        ShowNewAttempt();
        SlideInAndStart(args, StartGame);
    }

    public void StartGame()
    {
        ShowNewAttempt();
        Game.StartGame();
    }

    public void OnHammerClick() => ItemUse.Try(ItemType.Hammer, Board.UseHammer);

    public override void OnRetryClick() => StartGame();

    public override void OnExitClick()
    {
        Board.clear();
        GoBack(UIID.Unblock1LevelUI, Ease.Linear, true);
    }

    protected override Node Layout() =>
        GameLayout(BoardTop, Caption("Unblock.HowTo"),
            _hammerButton = new ItemButton(ItemType.Hammer, WhilePlaying(OnHammerClick)));

    private void UseHammerSuccess() => _hammerButton.Interactable = false;

    private void ShowNewAttempt()
    {
        _hammerButton.Interactable = true;
        UpdateUIText();
    }

    private void UpdateUIText()
    {
        var pack = Block1DataManager.Instance.PackTitle(Game.difficulty);
        Header.ShowTitle(Localization.GetString("lb_level", Game.cLevel + 1), pack);
    }
}
