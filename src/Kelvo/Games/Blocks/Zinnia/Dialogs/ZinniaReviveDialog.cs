namespace Kelvo.Games.Blocks.Zinnia;

/// <summary>A revive for gems at Zinnia's prices, in whichever block game is being played.</summary>
public class ZinniaReviveDialog() : PaidReviveDialog(ItemType.Gem)
{
    protected override string Reason => Localization.GetString("GameOver.reason4", ZinniaDataManager.Instance.Level);

    protected override int Price => GemRevives.Instance.ReviveGem();

    protected override IReviveCounters Counters => GemRevives.Instance;

    protected override void GameOver() => BlockModes.GameOver();
}

/// <summary>The same offer to a player whose pieces have no room. It has no id: its owner makes and holds it.</summary>
public sealed class ReviveUI : ZinniaReviveDialog
{
    protected override string Reason => Localization.GetString("GameOver.reason3");
}
