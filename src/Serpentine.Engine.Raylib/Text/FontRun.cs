namespace Serpentine.Engine.Raylib.Text;

/// <summary>A stretch of a string (UTF-16 offsets) drawn with one face of a <see cref="FontSet"/>.</summary>
internal readonly record struct FontRun(int start, int length, int face);
