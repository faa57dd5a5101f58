using BenchmarkDotNet.Attributes;
using Serpentine.Game;

namespace Serpentine.Benchmarks;

/// <summary>
/// What the workshop works out at every change of a board, against the solve of one stone's expected
/// rolls that the simulator prints: the rules check, the figures of a short and of a long board, and a
/// share code written and read back.
/// </summary>
[MemoryDiagnoser]
public class WorkshopBenchmarks
{
    static readonly HouseRules Rules = new();
    static readonly WorkshopBoard Classic = WorkshopBoard.Of(BoardInfo.BoardTheme.Classic);
    static readonly NodeConnection[] ClassicConnections = Classic.NodeConnections();
    // ten long snakes: a stone alone needs about three times Classic's rolls
    static readonly WorkshopBoard Long = new(BoardInfo.BoardTheme.Classic,
        new[] { (97, 3), (93, 12), (88, 24), (79, 5), (72, 30), (66, 41), (58, 17), (51, 9), (44, 22), (37, 6) }
            .Select(c => WorkshopConnection.Between(c.Item1, c.Item2)));
    static readonly string ClassicCode = WorkshopCode.Encode(Classic);

    [Benchmark(Baseline = true)]
    public double ExpectedRollsSolved() => ExactExpectation.ExpectedMoves(ClassicConnections, Rules);

    [Benchmark]
    public string? RulesChecked() => WorkshopRules.Problem(Classic);

    [Benchmark]
    public double FiguresOfClassic() => WorkshopFigures.Of(Classic, Rules)!.ExpectedRounds(2);

    [Benchmark]
    public double FiguresOfALongBoard() => WorkshopFigures.Of(Long, Rules)!.ExpectedRounds(2);

    [Benchmark]
    public WorkshopBoard? CodeWrittenAndRead() => WorkshopCode.Decode(WorkshopCode.Encode(Classic)).board ?? WorkshopCode.Decode(ClassicCode).board;
}
