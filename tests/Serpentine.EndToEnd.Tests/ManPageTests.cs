/*
 * Runs the game with --help and with --man-page and checks the two texts against each other, so
 * that an option added to one but not the other fails the test. Plain strips the roff markup,
 * after which the same two patterns can read both texts: OptionName collects option names into
 * sorted sets, and OptionLine cuts the term out of an indented help line. A second test looks at
 * the raw page, where the markup itself matters.
 */
using System.Text.RegularExpressions;

namespace Serpentine.EndToEnd.Tests;

public partial class ManPageTests
{
    static string Run(params string[] args)
    {
        using var game = new GameProcess(args);
        game.AssertExit(0);
        return game.stdout;
    }

    /// <summary>The page as read: roff's escapes and fonts taken out.</summary>
    static string Plain(string roff) => roff.Replace("\\-", "-").Replace("\\fB", "").Replace("\\fI", "").Replace("\\fR", "").Replace("\\e", "\\").Replace("\\&", "");

    [Fact]
    public void The_manual_page_names_every_option_and_command_of_the_help_and_no_other()
    {
        var help = Run("--help");
        var page = Run("--man-page");
        var plain = Plain(page);
        var options = Options(help);
        Assert.Contains("--data-dir", options);
        Assert.Contains("--board", options);
        // Only the part before the FILES section is compared, so an option named from there on
        // counts for nothing. The section has to exist, as an index of -1 would make the range
        // throw.
        Assert.Equal(options, Options(plain[..plain.IndexOf(".SH FILES", StringComparison.Ordinal)]));
        // each option of the help stands at the start of a term of its own
        var terms = plain.Split('\n').Zip(plain.Split('\n').Skip(1)).Where(p => p.First == ".TP").Select(p => p.Second).ToList();
        foreach (var line in help.Split('\n').Where(l => OptionLine().IsMatch(l)))
            Assert.Contains(OptionLine().Match(line).Groups[1].Value, terms);
        Assert.Contains(terms, t => t.StartsWith("simulate [OPTIONS]", StringComparison.Ordinal));
        Assert.Contains(terms, t => t.StartsWith("remind --data-dir DIR --id N", StringComparison.Ordinal));
        Assert.Contains(".TH SERPENTINE 6 \"\" \"Serpentine 0.1.0\"", page);
        foreach (var section in new[] { "NAME", "SYNOPSIS", "OPTIONS", "COMMANDS", "FILES", "ENVIRONMENT", "EXIT STATUS" })
            Assert.Contains($"\n.SH {section}\n", page);
    }

    [Fact]
    public void No_line_of_the_page_is_read_as_an_unknown_request_and_every_hyphen_is_escaped()
    {
        var page = Run("--man-page");
        // Roff takes a line that begins with a dot or an apostrophe as a request. The entries
        // ending in a space also demand an argument after the name.
        var known = new[] { ".TH ", ".SH ", ".TP", ".B ", ".br", ".RS", ".RE" };
        foreach (var line in page.Split('\n').Where(l => l.StartsWith('.') || l.StartsWith('\'')))
            Assert.Contains(known, k => line.StartsWith(k, StringComparison.Ordinal));
        Assert.DoesNotMatch(@"(?<!\\)-", page.Replace("\\fB", "").Replace("\\fI", "").Replace("\\fR", ""));
    }

    static SortedSet<string> Options(string text) => [.. OptionName().Matches(text).Select(m => m.Value)];

    /// <summary>
    /// The lookbehind refuses a match that starts inside a word or a longer run of hyphens:
    /// "--data-dir" is taken whole, while "x--y" gives nothing.
    /// </summary>
    [GeneratedRegex(@"(?<![\w-])--[a-z][a-z0-9-]*")]
    private static partial Regex OptionName();

    /// <summary>
    /// Group 1 stops at the first gap of two or more spaces, so "  --size N   the size" yields
    /// "--size N".
    /// </summary>
    [GeneratedRegex(@"^ {2,6}(-\S.*?)(?:\s{2,}\S.*)?$")]
    private static partial Regex OptionLine();
}
