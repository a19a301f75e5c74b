namespace Kelvo.Framework;

/// <summary>Tags a text may hold. <see cref="LINE"/> becomes a line break; the others pass through as they are.</summary>
public static class LocalizationTags
{
    public const string LINE = "%tag_line%";
    public const string USER = "%tag_user%";
    public const string TARGET = "%tag_target%";
    public const string TYPE = "%tag_type%";
    public const string KEY = "%tag_key%";
    public const string NUMBER = "%tag_number%";
}
