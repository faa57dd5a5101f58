using System.Text;
using System.Text.RegularExpressions;

namespace Serpentine;

/// <summary>
/// The manual page serpentine(6), rendered in roff from the text --help prints, so that the two cannot
/// tell different options; what the help leaves out (the files, the environment, the exit codes) is
/// written here.
/// </summary>
public static partial class ManPage
{
    const string Files = """
        ~/.local/share/Serpentine/ (or $XDG_DATA_HOME/Serpentine/)
        The data folder, unless --data-dir names another: the saved match (GameInitializeSave.dat, GameSave.dat, GameSave.commit), Statistics.dat, the profile, preferences.json, the reminders, window.json (the window's place and size), serpentine.log (and serpentine.log.old), and cache/, the pictures and sounds made on the first start. Each file is written whole beside its last copy (.bak); a damaged one gives way to its newest intact copy.
        serpentine.lock
        Held in the data folder while a game runs there: a second game on the same folder is refused.
        """;

    const string Environment = """
        SERPENTINE_FONT_DIR
        A folder searched for the Noto fonts before the system's (as --font-dir).
        XDG_DATA_HOME
        The per-user data folder that holds Serpentine/ (default ~/.local/share).
        DISPLAY, WAYLAND_DISPLAY
        The display the window opens on; without one the game says so in one line and exits 1.
        DBUS_SESSION_BUS_ADDRESS
        The session bus that daily reminders are shown through; without it there are none.
        """;

    const string ExitStatus = """
        0
        The game quit normally (the help and the version also end with 0).
        1
        The game could not start or finish its work: no window, a data folder that cannot be written or is in use by another copy, a match or screenshot that could not be written.
        2
        The command line was refused: an unknown option or command, or a value it cannot take.
        """;

    /// <summary>The page for <paramref name="help"/>, the text --help prints, at <paramref name="version"/>.</summary>
    public static string Render(string help, string version)
    {
        var page = new StringBuilder();
        page.Append(".TH SERPENTINE 6 \"\" \"Serpentine ").Append(version).Append("\" \"Games\"\n");
        page.Append(".SH NAME\nserpentine \\- ");
        var lines = help.Replace("\r", "").Split('\n');
        var summary = lines.First(l => l.Length > 0 && !char.IsWhiteSpace(l[0]) && !l.StartsWith("Usage:", StringComparison.Ordinal));
        page.Append(Escape(char.ToLowerInvariant(summary[0]) + summary[1..].TrimEnd('.'))).Append('\n');
        page.Append(".SH SYNOPSIS\n");
        foreach (var usage in lines.TakeWhile(l => l != summary))
            page.Append(".B serpentine\n").Append(Escape(usage.Trim() is var u && u.StartsWith("Usage:", StringComparison.Ordinal) ? u[6..].Trim() : u).Replace("Serpentine ", "")).Append("\n.br\n");
        page.Append(".SH DESCRIPTION\n").Append(Escape(summary)).Append('\n');
        page.Append(".SH OPTIONS\n");
        var inCommand = false;
        foreach (var line in lines.SkipWhile(l => l != summary).Skip(1))
        {
            if (line.Trim().Length == 0)
                continue;
            if (line.TrimEnd() == "Commands:")
            {
                page.Append(".SH COMMANDS\n");
                continue;
            }
            if (Command().Match(line) is { Success: true } command)
            {
                page.Append(inCommand ? ".RE\n" : "").Append(".TP\n\\fB").Append(Escape(command.Groups[1].Value)).Append("\\fR ").Append(Term(command.Groups[2].Value.Trim())).Append('\n').Append(Escape(command.Groups[3].Value)).Append("\n.RS\n");
                inCommand = true;
                continue;
            }
            if (Option().Match(line) is { Success: true } option)
            {
                page.Append(".TP\n").Append(Term(option.Groups[1].Value)).Append('\n');
                if (option.Groups[2].Value.Length > 0)
                    page.Append(Escape(option.Groups[2].Value)).Append('\n');
                continue;
            }
            page.Append(Escape(line.Trim())).Append('\n');
        }
        if (inCommand)
            page.Append(".RE\n");
        Section(page, "FILES", Files);
        Section(page, "ENVIRONMENT", Environment);
        Section(page, "EXIT STATUS", ExitStatus);
        return page.ToString();
    }

    /// <summary>A section of terms, each a line followed by its explanation's line.</summary>
    static void Section(StringBuilder page, string title, string terms)
    {
        page.Append(".SH ").Append(title).Append('\n');
        var lines = terms.Split('\n');
        for (var i = 0; i + 1 < lines.Length; i += 2)
            page.Append(".TP\n.B ").Append(Escape(lines[i])).Append('\n').Append(Escape(lines[i + 1])).Append('\n');
    }

    /// <summary>Option names in bold, their values in italics: "--width N, --height N".</summary>
    static string Term(string term) =>
        string.Join(" ", term.Split(' ').Select(word => word.StartsWith('-') ? $"\\fB{Escape(word)}\\fR" : $"\\fI{Escape(word)}\\fR"));

    /// <summary>Text as roff shows it: backslashes and hyphens escaped, no line read as a request.</summary>
    static string Escape(string text)
    {
        var escaped = text.Replace("\\", "\\e").Replace("-", "\\-");
        return escaped.StartsWith('.') || escaped.StartsWith('\'') ? "\\&" + escaped : escaped;
    }

    // "  -h, --help   text" or "      --width N, --height N  text" or a term alone; deeper lines go on a text
    [GeneratedRegex(@"^ {2,6}(-\S.*?)(?:\s{2,}(\S.*))?$")]
    private static partial Regex Option();

    // "  simulate [OPTIONS]     text"
    [GeneratedRegex(@"^  ([a-z]+) (\S.*?)\s{2,}(\S.*)$")]
    private static partial Regex Command();
}
