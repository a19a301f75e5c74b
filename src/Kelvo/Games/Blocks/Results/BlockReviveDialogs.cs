using Kelvo.Games.Blocks.Block1010;
using Kelvo.Games.Blocks.Hexa;

namespace Kelvo.Games.Blocks;

/// <summary>The 10x10 game's revive for coins; it may be had for a video any number of times.</summary>
public sealed class Block1010ReviveDialog() : PaidReviveDialog(ItemType.Coin)
{
    protected override string Reason => Block1010GameManager.Instance.OverReasonTitle;

    protected override int Price => Block1010GameManager.Instance.ReviveCoin();

    protected override IReviveCounters Counters => Block1010GameManager.Instance;

    protected override bool HasVideoLeft => true;

    protected override void GameOver() => Block1010GameManager.Instance.GameOver();
}

/// <summary>The hexagon game's revive for gems.</summary>
public sealed class HexaBlockReviveDialog() : PaidReviveDialog(ItemType.Gem)
{
    protected override string Reason => BlockGame.OverReasonTitle;

    protected override int Price => HexaBlockGameManager.Instance.ReviveGem();

    protected override IReviveCounters Counters => BlockGame;

    protected override BlockGameManager BlockGame => HexaBlockGameManager.Instance;

    protected override void GameOver() => BlockGame.GameOver();
}
