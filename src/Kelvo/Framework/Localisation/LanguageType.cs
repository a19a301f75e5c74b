/*
 * Member names complete the text table's name, as in "Localization_English", so renaming one
 * changes which table is loaded.
 */
namespace Kelvo.Framework;

public enum LanguageType
{
    English,
    ChineseSimplified,
    ChineseTraditional,
}
