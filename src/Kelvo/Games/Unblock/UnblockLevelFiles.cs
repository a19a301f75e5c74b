using System.Text.Json.Serialization;
using Kelvo.Games.Unblock.Unblock1;
using Kelvo.Games.Unblock.Unblock2;

namespace Kelvo.Games.Unblock;

/// <summary>What the exit puzzles' level files are read as, with their readers made when the app is compiled.</summary>
[JsonSerializable(typeof(LevelEntity))]
[JsonSerializable(typeof(JsonHelper.Wrapper<BlockInfor>))]
[JsonSerializable(typeof(JsonHelper.Wrapper<HintInfor>))]
public sealed partial class UnblockLevelFiles : JsonSerializerContext;
