namespace Kelvo.App;

/// <summary>Everything that is kept in the profile, in the order in which it loads and saves. The places are fixed.</summary>
public static class SaveOrder
{
    public static void Install() => SavedManagers.Install(() =>
    [
        // 1. Items
        ItemManager.Instance,

        // 2. Best scores of old profiles, before the games that take them over
        PlayerDataManager.Instance,

        // 3. Second exit puzzle
        Games.Unblock.Unblock2.Block2DataManager.Instance,

        // 4. First exit puzzle
        Games.Unblock.Unblock1.Block1DataManager.Instance,

        // 5. Number slide, classic
        Games.Numbers.Sliding.NumberBlockDataManager.Instance,

        // 6. Number slide, casual
        Games.Numbers.Sliding.NumberBlockCasualDataManager.Instance,

        // 7. 2048
        Games.Numbers.Classic2048.Classic2048DataManager.Instance,

        // 8. Ball launcher
        Games.Arcade.Ballx.BallxDataManager.Instance,

        // 9. Animal jump
        Games.Arcade.AnimalJump.AnimalJumpDataManager.Instance,

        // 10. Snake
        Games.Arcade.Snake.SnakeDataManager.Instance,

        // 11. 10x10 blocks
        Games.Blocks.Block1010.Block1010DataManager.Instance,

        // 12. Coloured cells
        Games.Blocks.Zinnia.ZinniaDataManager.Instance,

        // 13. Hexagons
        Games.Blocks.Hexa.HexaBlockDataManager.Instance,

        // 14. Slide bricks
        Games.Bricks.Slide.SlideBlockDataManager.Instance,

        // 15. Rating prompt
        RateDataManager.Instance,

        // 16. Daily challenge
        Games.Unblock.Daily.TodayChallengeDataManager.Instance,

        // 17. Mode unlocks
        UnlockDataManager.Instance,

        // 18. Seals, after the games whose progress they count
        Games.Unblock.Seal.SealDataManager.Instance,

        // 19. Daily sign-in
        SignedDataManager.Instance,

        // 20. Game registry
        GameDataManager.Instance,

        // 21. Jigsaw
        Games.Logic.Jigsaw.JigsawManager.Instance,

        // 22. Tower of Hanoi
        Games.Logic.Hanoi.HanoiTowerDataManager.Instance,

        // 23. Drop bricks
        Games.Bricks.Drop.DropBlockDataManager.Instance,

        // 24. Gift shop
        ShopDataManager.Instance,

        // 25. Minesweeper
        Games.Logic.Minesweeper.MinesweeperDataManager.Instance,

        // 26. Sudoku
        Games.Logic.Sudoku.SudokuDataManager.Instance,

        // 27. Number slide, random
        Games.Numbers.Sliding.NumberBlockRandomDataManager.Instance,

        // 28. Number slide, daily
        Games.Numbers.Sliding.NumberBlockTodayChallengeDataManager.Instance,
    ]);
}
