using Kelvo.Shell;

namespace Kelvo.Games.Bricks.Drop;

/// <summary>Offers more time for a video when a level's has run out. It stays up if the video is cut short.</summary>
public sealed class DropBlockContinueDialog : YesNoDialog
{
    protected override Node Layout()
    {
        var offer = Body().Colored(Palette.Muted);
        offer.Localize("DropBlock.MoreTime", ConfigController.Config.continueTime);
        return DialogFrame("DropBlock.TimeUp", onDismiss: null,
            offer,
            VideoButton("Common.Continue", () => RewardVideo.Show(OnVideoFinished, type: VideoAdType.ContinueLevel)),
            QuietButton("Revive.Decline", OnNoClick).OnEscape())
        .Medallion(Icon("clock", color: Palette.Orange));
    }

    private void OnVideoFinished(bool success)
    {
        if (success)
        {
            OnYesClick();
        }
    }
}
