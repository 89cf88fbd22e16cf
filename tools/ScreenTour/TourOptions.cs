/*
 * Turns the command-line arguments into one record, answering an unknown option or a missing value
 * with the usage text. Parse walks the arguments once while Value consumes each option's operand;
 * folder and language are checked after the walk, so options may come in any order and a repeated
 * one takes its last value.
 */
using ZanKit.Services.Localization;

namespace ScreenTour;

/// <summary>The tour's command line: where the pictures go, the language, and optionally some families only.</summary>
internal sealed record TourOptions(string OutputFolder, string LanguageCode, SystemLanguage Language, IReadOnlyCollection<string>? Only)
{
    public const string Usage = "Usage: ScreenTour --out DIR [--lang CODE] [--only FAMILY[,FAMILY...]]   (CODE as in the texts table: en, ru, zh-hans, ...)";

    public static TourOptions Parse(IReadOnlyList<string> args)
    {
        string? output = null;
        var code = "en";
        IReadOnlyCollection<string>? only = null;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--out":
                    output = Value(args, ref i);
                    break;
                case "--lang":
                    code = Value(args, ref i);
                    break;
                case "--only":
                    // "Gallery, ,Shop" gives Gallery and Shop; without the option the list stays
                    // null, which TourPlan.Families reads as no filter.
                    only = Value(args, ref i).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                    break;
                default:
                    throw new ArgumentException($"Unknown option '{args[i]}'. {Usage}");
            }
        }

        if (output is null)
        {
            throw new ArgumentException($"--out DIR is needed. {Usage}");
        }

        var language = LanInfo.GetLanByCode(code);
        if (language == SystemLanguage.Unknown)
        {
            throw new ArgumentException($"'{code}' is not a language code of the texts table. {Usage}");
        }

        return new TourOptions(Path.GetFullPath(output), code, language, only);
    }

    /// <summary>
    /// Moves the caller's index onto the value, so the loop's own increment lands on the next
    /// option; when nothing follows, the index stays put and the message names the option.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int index) =>
        index + 1 < args.Count ? args[++index] : throw new ArgumentException($"Option '{args[index]}' needs a value. {Usage}");
}
