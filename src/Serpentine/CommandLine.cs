/*
 * Turns the argument array into an AppOptions in one pass from left to right, and holds the help
 * text. Parse reads each option through small local functions that share the loop's index, so a
 * value taken from the next argument is not read again as an option. Options it does not know
 * collect in gameArgs, which Program hands to GameStartup.ParseOptions; a command's arguments go
 * to commandArgs. Bad input throws FormatException, which Program prints before it returns 2.
 */
using System.Globalization;
using Serpentine.Game;
using Serpentine.Reminders;

namespace Serpentine;

/// <summary>GNU-style options: "--name value", "--name=value", "-h"; the first bare word starts a command.</summary>
public static class CommandLine
{
    /// <summary>
    /// An option given twice keeps its last value, since each case simply assigns its field again.
    /// </summary>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var o = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Once a command is set, the rest belongs to it, dashes and all: in "simulate --help"
            // the "--help" lands in commandArgs and help stays false.
            if (o.command is not null)
            {
                o.commandArgs.Add(arg);
                continue;
            }
            string? inline = null;
            if (arg.StartsWith("--", StringComparison.Ordinal) && arg.Contains('='))
            {
                // Cut at the first '=' only, so "--data-dir=/a=b" gives the value "/a=b". The
                // value must be taken before the next line shortens arg.
                inline = arg[(arg.IndexOf('=') + 1)..];
                arg = arg[..arg.IndexOf('=')];
            }
            string Value()
            {
                // An inline value may be empty, as in "--width=", and still counts as given: the
                // next argument is left alone.
                if (inline is not null)
                    return inline;
                if (i + 1 >= args.Count)
                    throw new FormatException($"option '{arg}' needs a value");
                // Moves the loop's own index, so the loop goes on after the value. The next
                // argument is taken even when it starts with a dash.
                return args[++i];
            }
            int Number(int min)
            {
                var v = Value();
                // NumberStyles.None takes digits only: "+5", "-5", " 5" and "1,000" are refused,
                // and so is a number too large for an int.
                if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < min)
                    throw new FormatException($"option '{arg}' needs a whole number of at least {min}, not '{v}'");
                return n;
            }
            string Named(string what)
            {
                var v = Value();
                if (string.IsNullOrWhiteSpace(v))
                    throw new FormatException($"option '{arg}' needs a {what}, not an empty name");
                return v;
            }
            int Size(int max)
            {
                // With the limit of 7680, 200 and 7680 are accepted, while 199 and 7681 are
                // refused.
                var n = Number(200);
                // Set even when the number equals the default, as with "--height 960".
                o.sizeGiven = true;
                if (n > max)
                    throw new FormatException($"option '{arg}' is at most {max} pixels (the largest screen size we allow), not {n}");
                return n;
            }
            switch (arg)
            {
                case "-h" or "--help": o.help = true; break;
                case "-V" or "--version": o.version = true; break;
                case "--man-page": o.manPage = true; break;
                case "--data-dir": o.dataDir = Named("folder"); break;
                case "--font-dir": o.fontDir = Value(); break;
                case "--resources": o.resourcesDir = Named("folder"); break;
                case "--width": o.width = Size(AppOptions.MaxWindowSize); break;
                case "--height": o.height = Size(AppOptions.MaxWindowSize); break;
                case "--fullscreen": o.fullscreen = true; break;
                case "--headless": o.headless = true; break;
                case "--screenshot": o.screenshot = Named("file name"); break;
                case "--after-frames": o.afterFrames = Number(1); break;
                case "--quit-after-frames": o.quitAfterFrames = Number(1); break;
                case "--report-first-frame": o.reportFirstFrame = true; break;
                // Zero is a valid choice here, so the minimum is 0; fps stays null when the option
                // is absent.
                case "--fps": o.fps = Number(0); break;
                case "--report-fps": o.reportFps = true; break;
                case "--frame-log": o.frameLog = Named("file name"); break;
                case "--opened-by-notification": o.openedByNotification = Number(1); break;
                default:
                    // A bare word is a command only while no game option has been seen; after one
                    // it joins gameArgs.
                    if (!arg.StartsWith('-') && o.gameArgs.Count == 0)
                        o.command = arg;
                    else
                    {
                        // The argument as typed, because arg has lost its "=value" by now.
                        o.gameArgs.Add(args[i]);
                        // a game option's value travels with it
                        if (inline is null && i + 1 < args.Count && !args[i + 1].StartsWith('-'))
                            o.gameArgs.Add(args[++i]);
                    }
                    break;
            }
        }
        // Checked after the loop, so the two options clash in either order.
        if (o.headless && o.screenshot is not null)
            throw new FormatException("option '--screenshot' needs a window; it cannot be used with --headless");
        return o;
    }

    /// <summary>What --help prints: the executable's options, the game's, and the commands.</summary>
    public static string fullHelp => Help + "\n" + GameStartup.OptionsHelp + GameStartup.CommandsHelp + RemindCommand.Help;

    /// <summary>
    /// ManPage.Render parses this layout: the first unindented line after the usage is the summary,
    /// an option is indented two to six spaces with at least two before its text, and deeper lines
    /// continue that text.
    /// </summary>
    const string Help = """
        Usage: Serpentine [OPTION]...
               Serpentine COMMAND [ARG]...
        A board game of snakes and ladders for two to four players.

          -h, --help                 show this help and exit
          -V, --version              show the version and exit
              --man-page             print this help as a manual page (roff) and exit
              --data-dir DIR         keep saves, settings and logs in DIR
                                     (default: ~/.local/share/Serpentine)
              --resources DIR        pictures and sounds in DIR replace the built-in ones
              --font-dir DIR         look for the Noto fonts in DIR first
                                     (also: SERPENTINE_FONT_DIR)
              --width N, --height N  window size in pixels (default: as the window was
                                     left last time, else 540 x 960)
              --fullscreen           start in full screen (F11 toggles; full screen is
                                     also remembered from the last time)
              --headless             run without a window or sound
              --screenshot FILE      write a PNG of the window after --after-frames
                                     frames (default 60), then quit
              --after-frames N       frames before the screenshot
              --quit-after-frames N  quit after N frames
              --report-first-frame   print "first-frame" when the first frame is shown,
                                     "content-frame" when the first one that is not a
                                     single colour (the fade from dark) is, and
                                     "scene-frame NAME" when each scene's first frame is
                                     shown, and "first-click" when a button first takes
                                     a click
              --fps N                draw at most N frames a second, without vsync
                                     (0: as fast as possible; default: the game's
                                     60, with vsync where the display has it)
              --report-fps           print "fps: N" once a second
              --frame-log FILE       write every frame's time in milliseconds to FILE,
                                     one a line, when the game quits
              --opened-by-notification N  started by a click on daily reminder N
        """;
}
