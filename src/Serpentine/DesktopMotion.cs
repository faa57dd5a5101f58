namespace Serpentine;

/// <summary>
/// Asks the desktop, on a worker, whether it has animations switched off. The answer is read when
/// it has come: a desktop without gsettings, or one slow to answer, counts as wanting motion.
/// </summary>
internal static class DesktopMotion
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    public static Func<bool> Ask()
    {
        var answer = Task.Run(AnimationsOff);
        return () => answer.IsCompletedSuccessfully && answer.Result;
    }

    static bool AnimationsOff()
    {
        try
        {
            return ChildProgram.Run("gsettings", ["get", "org.gnome.desktop.interface", "enable-animations"], Patience) is { exitCode: 0 } ran
                && ran.output.Trim() == "false";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // no gsettings on this desktop
            return false;
        }
    }
}
