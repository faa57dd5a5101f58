namespace Serpentine.Game.Tests.Support;

/// <summary>An analytics service that keeps the names of the design events sent.</summary>
public sealed class DesignEventRecorder(List<string> names) : IAnalyticsService
{
    public void Initialize()
    {
    }

    public void Send(AnalyticsEvent e)
    {
        if (e.kind == "design")
            names.Add(e.name);
    }

    public void Flush()
    {
    }

    public void Dispose()
    {
    }
}
