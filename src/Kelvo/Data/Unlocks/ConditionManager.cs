/*
 * Turns a ConfigCondition row into a progress number, a reached flag or a localized sentence. It
 * holds no progress itself: SourceOf finds the saved manager that measures the condition's type,
 * and that manager supplies the number and the subject's name.
 */
namespace Kelvo.Data;

/// <summary>Measures unlock conditions against the games' progress, and puts them into words.</summary>
public sealed class ConditionManager : Singleton<ConditionManager>
{
    /// <summary>
    /// Gives 0 both for no condition and for a type that no manager measures. With a Param2 of 5
    /// such a condition stays unreached, but with 0 it counts as reached, since 0 &gt;= 0.
    /// </summary>
    public int ConditionProgress(ConfigCondition? condition) =>
        condition is null ? 0 : SourceOf(condition)?.Progress(condition) ?? 0;

    /// <summary>A condition that does not exist is never reached.</summary>
    public bool IsReached(ConfigCondition? condition) =>
        condition is not null && ConditionProgress(condition) >= condition.Param2;

    public string ConditionTitle(ConfigCondition? condition, string titlePackName) =>
        condition is null ? "" : Localization.GetString(condition.ConditionTitle, titlePackName);

    public string ConditionDesc(int conditionId) => ConditionDesc(ConfigCondition.GetByKey(conditionId));

    public string ConditionDesc(ConfigCondition? condition)
    {
        if (condition is null)
        {
            return "";
        }

        var subject = SourceOf(condition)?.SubjectName(condition) ?? "";
        var progress = ConditionProgress(condition);
        var target = condition.Param2;
        // The order must match the placeholders of the localized text. A NumberBlock target of 20
        // with 5 done gives subject, 20, 5, 20.
        object?[]? values = condition.ConditionType switch
        {
            ConditionType.Unblock1 or ConditionType.Unblock2 or ConditionType.NumberBlock => [subject, target, progress, target],
            ConditionType.TodayChallenge => [target, progress, target],
            ConditionType.SealUnblock1 or ConditionType.SealUnblock2 or ConditionType.SealNumberBlock => [subject, target],
            ConditionType.SealTodayChallenge => [target],
            _ => null,
        };
        return values is null ? "" : Localization.GetString(condition.ConditionDesc, values);
    }

    /// <summary>
    /// The first match in SavedManagers.All wins, so two managers should not measure the same type.
    /// </summary>
    private static IConditionSource? SourceOf(ConfigCondition condition) =>
        SavedManagers.All.OfType<IConditionSource>().FirstOrDefault(source => source.Measures(condition.ConditionType));
}
