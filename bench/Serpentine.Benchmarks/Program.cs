/*
 * Dispatches on the first argument, matched exactly, passes the rest to the chosen mode and
 * returns its result as the exit code.
 */
using BenchmarkDotNet.Running;
using Serpentine.Benchmarks;

// The named modes are whole-process measurements; anything else goes to BenchmarkDotNet.
return args.FirstOrDefault() switch
{
    "startup" => StartupBenchmark.Run(args.Skip(1).ToArray()),
    "frames" => SteadyFrames.Report(args.Skip(1).ToArray()),
    "pacing" => PacingBenchmark.Run(args.Skip(1).ToArray()),
    "play" => PlayFrames.Report(args.Skip(1).ToArray()),
    "output" => BuildOutputSize.Report(),
    "memory" => MemoryBenchmark.Run(args.Skip(1).ToArray()),
    "simulate" => SimulateBenchmark.Run(args.Skip(1).ToArray()),
    "cold" => ColdStartBenchmark.Run(args.Skip(1).ToArray()),
    "fps" => FrameRateBenchmark.Run(args.Skip(1).ToArray()),
    "idle" => IdleBenchmark.Run(args.Skip(1).ToArray()),
    "minimised" => MinimisedBenchmark.Run(args.Skip(1).ToArray()),
    _ => RunBenchmarks(args),
};

// Gets the arguments whole, since no mode word was matched: "--filter *Sound*" reaches
// BenchmarkDotNet unchanged.
static int RunBenchmarks(string[] args)
{
    // The type only identifies this assembly; benchmark classes added to it are found without
    // registering them here.
    BenchmarkSwitcher.FromAssembly(typeof(SteadyFrameBenchmark).Assembly).Run(args);
    return 0;
}
