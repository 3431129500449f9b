/*
 * Collects the literal marks shared by code that builds or fills texts; as constants they are
 * compiled into their users, so a changed value reaches another assembly only when that assembly
 * is rebuilt.
 */
namespace Dolcetta.Core.Text;

/// <summary>Marks that may stand inside texts.</summary>
public static class Constants
{
    /// <summary>A caret, a C and the colour as RRGGBBAA.</summary>
    public static class TextColorTags
    {
        public const string GRAY = "^C666666FF";
        public const string GREEN = "^C64B804FF";
        public const string BLUE = "^C0EB0EAFF";
        public const string YELLOW = "^CFFFF00FF";
        public const string LIGHT_GRAY = "^CBBBBBBFF";
        /// <summary>
        /// Differs from GREEN in its RGB part as well as in its alpha, so neither can be derived
        /// from the other.
        /// </summary>
        public const string LIGHT_GREEN = "^C439A04AA";
        /// <summary>
        /// The RGB of GRAY with alpha AA instead of FF: 170 of 255, about two thirds opaque.
        /// </summary>
        public const string LIGHT_GRAY_SECOND_VERSION = "^C666666AA";
        public const string LIGHT_BLUE_SECOND_VERSION = "^C0EB0EAAA";
        public const string PERKS_DESK_GRAY = "^C5778A6FF";
        public const string WHITE = "^CFFFFFFFF";
    }

    /// <summary>Placeholders in localized texts.</summary>
    public static class LocalizationTags
    {
        public const string LINE = "%tag_line%";
        public const string COMMA = "%tag_comma%";
        public const string USER = "%tag_user%";
        public const string TARGET = "%tag_target%";
        public const string TYPE = "%tag_type%";
        public const string KEY = "%tag_key%";
        public const string NUMBER = "%tag_number%";
        public const string START_COLOR = "%tag_start_color%";
        public const string END_COLOR = "%tag_end_color%";
    }
}
