namespace Serpentine.Game;

/// <summary>The boards won on for the different-boards quest, stored as JSON: {"list": ["Classic", ...]}.</summary>
public sealed class WinDiffBoardHistory
{
    public List<string> list { get; set; } = [];
}
