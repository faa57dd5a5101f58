/*
 * Path steps gather in a builder, and the finished path is made only when someone reads it. Each
 * step goes through Change, which drops the path made earlier, so the next read of Path takes a
 * new snapshot. The pen owns both objects, and callers only borrow the path.
 */
using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>Builds a path step by step and hands it to the canvas as an <see cref="SKPath"/>.</summary>
public sealed class PathPen : IDisposable
{
    readonly SKPathBuilder _builder = new();
    /// <summary>
    /// Null while no snapshot matches the builder's present steps.
    /// </summary>
    SKPath? _path;

    public void MoveTo(SKPoint p) => Change().MoveTo(p);
    public void MoveTo(float x, float y) => Change().MoveTo(x, y);
    public void LineTo(SKPoint p) => Change().LineTo(p);
    public void LineTo(float x, float y) => Change().LineTo(x, y);
    public void QuadTo(SKPoint c, SKPoint p) => Change().QuadTo(c, p);
    public void QuadTo(float cx, float cy, float x, float y) => Change().QuadTo(cx, cy, x, y);
    public void CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y) => Change().CubicTo(c1x, c1y, c2x, c2y, x, y);
    public void ArcTo(SKRect oval, float startAngle, float sweepAngle, bool forceMoveTo) => Change().ArcTo(oval, startAngle, sweepAngle, forceMoveTo);
    public void Close() => Change().Close();
    public void AddOval(SKRect r) => Change().AddOval(r, SKPathDirection.Clockwise);
    public void AddCircle(float x, float y, float r) => Change().AddCircle(x, y, r, SKPathDirection.Clockwise);
    public void AddRoundRect(SKRect r, float rx, float ry) => Change().AddRoundRect(r, rx, ry, SKPathDirection.Clockwise);
    public void AddArc(SKRect oval, float startAngle, float sweepAngle) => Change().AddArc(oval, startAngle, sweepAngle);
    public void AddRect(SKRect r) => Change().AddRect(r, SKPathDirection.Clockwise);
    public void AddPoly(SKPoint[] points, bool close) => Change().AddPoly(points, close);

    public SKPath Path => _path ??= _builder.Snapshot();

    /// <summary>
    /// Lets a pen go straight into calls such as DrawPath or ClipPath. The path stays the pen's:
    /// don't dispose it, and don't keep it past the next step or the pen's disposal.
    /// </summary>
    public static implicit operator SKPath(PathPen pen) => pen.Path;

    SKPathBuilder Change()
    {
        _path?.Dispose();
        _path = null;
        return _builder;
    }

    public void Dispose()
    {
        _path?.Dispose();
        _builder.Dispose();
    }
}
