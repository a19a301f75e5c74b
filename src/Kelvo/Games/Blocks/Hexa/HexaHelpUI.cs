namespace Kelvo.Games.Blocks.Hexa;

/// <summary>The hexagon game's rules in short, over a small board that shows its three ways of a line.</summary>
public sealed class HexaHelpUI : BaseUI
{
    private const int PictureSide = 3;
    private const float PicturePitch = 84;

    private static readonly BlockColorName[] LineColors = [BlockColorName.BLUE, BlockColorName.GREEN, BlockColorName.PURPLE];

    /// <summary>Opens the rules by themselves the first time the game is played.</summary>
    public static void ShowOnce()
    {
        if (PlayerInfo.Instance.HexaPlayedBefore == 0)
        {
            PlayerInfo.Instance.HexaPlayedBefore = 1;
            UIManager.Instance.OpenUI(UIID.HexaHelpUI);
        }
    }

    public override void Open(object?[] args)
    {
        base.Open(args);
        SlideIn(args);
    }

    protected override Node Layout() =>
        DialogFrame("Hexa.Help", onDismiss: () => SlideOut(),
            ThreeLines(),
            Column(Rule("Hexa.Rule1"), Rule("Hexa.Rule2"), Rule("Hexa.Rule3")).Spaced(20),
            PrimaryButton("Common.OK", () => SlideOut()));

    private static Label Rule(string key) => Caption(key).Left().Flexible();

    /// <summary>The three lines through the middle cell, a colour each.</summary>
    private static Node ThreeLines()
    {
        var board = BlockBoard.Hexagon(PictureSide);
        var middle = board.GetBlockData(board.Size / 2, board.Size / 2)!;
        foreach (var (index, line) in board.Lines.Where(line => line.Contains(middle)).Index())
        {
            foreach (var cell in line)
            {
                cell.Color = LineColors[index % LineColors.Length];
            }
        }

        var side = board.Size * PicturePitch;
        return new Node().Sized(side, side * 0.9f).With(new BoardView(new CellArt(new HexCells(PicturePitch)), board));
    }
}
