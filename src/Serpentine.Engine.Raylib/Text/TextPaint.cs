namespace Serpentine.Engine.Raylib.Text;

/// <summary>Colours of a rendered text as RGBA32; without an outline the fill is white and tinted when drawn.</summary>
internal readonly record struct TextPaint(uint fill, uint outline, float outlineWidth)
{
    public const uint White = 0xFFFFFFFF;

    public static readonly TextPaint plain = new(White, 0, 0);

    public bool hasOutline => outlineWidth > 0 && (outline & 0xFF) != 0;
}
