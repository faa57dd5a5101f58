namespace Serpentine.Engine.Raylib.Text;

/// <summary>
/// A cached text texture of <see cref="width"/> x <see cref="height"/> pixels at its render size;
/// the text block (<see cref="blockSize"/>) starts at <see cref="origin"/> inside it.
/// </summary>
internal readonly record struct TextSprite<T>(T texture, int width, int height, Vector2 origin, Vector2 blockSize);
