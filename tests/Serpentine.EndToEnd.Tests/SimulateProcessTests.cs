/*
 * Starts the real executable with "simulate" and judges it from outside, by output, exit code and
 * what /proc tells of its processes. The first test compares whole runs; the second catches a long
 * run in the middle, finds its child process and checks that stopping the parent ends the child as
 * well. WaitForChild and IsZombie read /proc, so the second test needs Linux.
 */
namespace Serpentine.EndToEnd.Tests;

/// <summary>A simulation on several workers prints what one prints; through the components it runs in a second process under the server collector.</summary>
public class SimulateProcessTests
{
    [Fact]
    public void Several_workers_print_what_one_prints_and_a_refusal_keeps_its_message_and_code()
    {
        string[] Greek(int workers) => ["simulate", "--board", "Greek", "--matches", "20", "--solo", "20", "--workers", workers.ToString()];
        using var one = new GameProcess(Greek(1));
        using var three = new GameProcess(Greek(3));
        one.AssertExit(0);
        three.AssertExit(0);
        Assert.Contains("Greek:", one.stdout);
        Assert.Equal(one.stdout, three.stdout);

        // The six squares before 100 all lead back to 1. From 93 a roll of 6 gets no further than
        // 99, so no roll can reach 100.
        using var trapped = new GameProcess("simulate", "--connections", "94-1,95-1,96-1,97-1,98-1,99-1", "--workers", "3");
        trapped.AssertExit(2);
        Assert.StartsWith("Serpentine simulate: the custom board 94-1,95-1,96-1,97-1,98-1,99-1: square 100 cannot be reached", trapped.stderr);
    }

    // the model allocates nothing as it plays; the match scene's components, kept for comparison, do
    [Fact]
    public void Matches_through_the_components_run_in_a_second_process_with_the_server_collector_that_ends_with_a_stop_sent_to_the_first()
    {
        // Ten million matches keep the run going long enough to be found and stopped midway.
        using var game = new GameProcess("simulate", "--components", "--board", "Classic", "--matches", "10000000", "--solo", "0", "--workers", "2");
        var child = WaitForChild(game.pid);
        // read again until the fork has become the new program
        string[] Environment() => File.ReadAllText($"/proc/{child}/environ").Split('\0');
        var until = DateTime.UtcNow.AddSeconds(30);
        while (!Environment().Contains("DOTNET_gcServer=1") && DateTime.UtcNow < until)
            Thread.Sleep(50);
        Assert.Contains("DOTNET_gcServer=1", Environment());
        game.Signal("TERM");
        game.WaitForExit();
        until = DateTime.UtcNow.AddSeconds(10);
        while (Directory.Exists($"/proc/{child}") && !IsZombie(child) && DateTime.UtcNow < until)
            Thread.Sleep(50);
        Assert.True(!Directory.Exists($"/proc/{child}") || IsZombie(child), $"process {child} still runs");
    }

    /// <summary>
    /// Linux lists children under the thread that started them, so the lists of all the parent's
    /// threads are joined; the first id found is returned.
    /// </summary>
    static int WaitForChild(int pid)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < until)
        {
            var children = Directory.GetDirectories($"/proc/{pid}/task")
                .SelectMany(task => File.ReadAllText(Path.Combine(task, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .ToList();
            if (children.Count > 0)
                return int.Parse(children[0]);
            Thread.Sleep(50);
        }
        throw new TimeoutException($"process {pid} started no second process");
    }

    // an ended process that nobody waited for yet
    static bool IsZombie(int pid)
    {
        try
        {
            // The state letter follows the bracketed command name, which may itself hold brackets
            // or spaces. Searching for the last ')' copes with that: in "12 (a) b) Z 1" it is the
            // one before Z, and two places on is the letter.
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            return stat[(stat.LastIndexOf(')') + 2)] == 'Z';
        }
        catch (IOException)
        {
            return false;
        }
    }
}
