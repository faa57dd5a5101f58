using Serpentine.Game.Serialization;

namespace Serpentine.Benchmarks;

/// <summary>
/// Bytes allocated per frame and collections over frames of real play (rolls, walks, rides), against
/// the goals: no gen-2 collection, at most one gen-0 per minute (3,600 frames), at most 64 B a frame.
/// </summary>
public static class PlayFrames
{
    const int FramesPerMinute = 3_600;
    const double BytesPerFrameGoal = 64;

    /// <summary>Arguments: an optional frame count (default 10,000) and "seats=N" (2 to 4, default 4).</summary>
    public static int Report(string[] args)
    {
        var frames = args.FirstOrDefault(a => int.TryParse(a, out _)) is string count ? int.Parse(count) : 10_000;
        var seats = args.FirstOrDefault(a => a.StartsWith("seats=", StringComparison.Ordinal)) is string s ? int.Parse(s[6..]) : 4;
        using var play = new PlayedMatches(seats, seed: 1);
        // the first match warms up: code compiled, pictures and sounds loaded on first use
        while (!play.MatchEnded)
            play.Frame();
        var (turns, ladders, snakes, matches) = (play.turns, play.ladders, play.snakes, play.matches);
        var start = Counts.Now();
        var (loading, ending, endings) = (new Counts(0, 0, 0, 0, 0), new Counts(0, 0, 0, 0, 0), 0);
        for (var i = 0; i < frames; i++)
        {
            // loading a match is not play: its garbage is collected and its figures left out
            if (play.MatchEnded)
            {
                var before = Counts.Now();
                play.StartMatch();
                GC.Collect();
                loading += Counts.Now() - before;
            }
            var frameStart = Counts.Now();
            play.Frame();
            // nor is the frame that ends a match: the end screen and its advertisement are built in it
            if (play.MatchEnded)
            {
                ending += Counts.Now() - frameStart;
                endings++;
            }
        }
        // the background saves of the last moves belong to the play
        SaveWriter.Instance.Finish();
        var played = Counts.Now() - start - loading - ending;
        var playFrames = frames - endings;
        var perFrame = (double)played.allThreads / playFrames;
        var gen0PerMinute = (double)played.gen0 * FramesPerMinute / playFrames;
        Console.WriteLine($"play: {seats} computer seats on Classic, 1/60 s frames, after one warm-up match");
        Console.WriteLine($"frames: {frames} in {play.matches - matches} new matches ({play.turns - turns} turns, {play.ladders - ladders} ladders, {play.snakes - snakes} snakes)");
        if (endings > 0)
            Console.WriteLine($"left out: {endings} frames that ended a match, {ending.allThreads / endings / 1024} KB each");
        Console.WriteLine($"bytes allocated per frame of play: {perFrame:F1}, main loop alone {(double)played.mainThread / playFrames:F1} (goal <= {BytesPerFrameGoal}: {Verdict(perFrame <= BytesPerFrameGoal)})");
        Console.WriteLine($"bytes per {FramesPerMinute} frames (a minute): {played.allThreads * FramesPerMinute / playFrames / 1024} KB");
        Console.WriteLine($"collections: gen0 {played.gen0}, gen1 {played.gen1}, gen2 {played.gen2} (goal no gen2: {Verdict(played.gen2 == 0)})");
        Console.WriteLine($"gen0 per {FramesPerMinute} frames: {gen0PerMinute:F2} (goal <= 1: {Verdict(gen0PerMinute <= 1)})");
        return 0;
    }

    static string Verdict(bool met) => met ? "met" : "not met";

    /// <summary>Bytes allocated (every thread, and the main loop's) and collections so far.</summary>
    readonly record struct Counts(long allThreads, long mainThread, int gen0, int gen1, int gen2)
    {
        public static Counts Now() => new(GC.GetTotalAllocatedBytes(precise: true), GC.GetAllocatedBytesForCurrentThread(),
            GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

        public static Counts operator -(Counts a, Counts b) =>
            new(a.allThreads - b.allThreads, a.mainThread - b.mainThread, a.gen0 - b.gen0, a.gen1 - b.gen1, a.gen2 - b.gen2);

        public static Counts operator +(Counts a, Counts b) =>
            new(a.allThreads + b.allThreads, a.mainThread + b.mainThread, a.gen0 + b.gen0, a.gen1 + b.gen1, a.gen2 + b.gen2);
    }
}
