namespace Kelvo.Data;

/// <summary>What is being played. Names and numbers are both stored: in preference keys, text keys and the profile.</summary>
public enum GameMode
{
    block = 0,
    zinnia = 1,
    hexa = 2,
    slide = 3,
    jigsaw = 4,
    plus = 100,
    timer = 101,
    bomb = 102,
    color = 103,
    falling = 9999,
    None = 10000,
    UnBlock1 = 10001,
    UnBlock2 = 10002,
    TodayChallenge = 10003,
    NumberBlock = 10004,
    NumberBlockCasual = 10005,
    NumberBlockClassic = 10006,
    NumberBlockRandom = 10007,
    NumberBlockTodayChallenge = 10008,
    TimeChallenge = 10009,
    StepChallenge = 10010,
}
