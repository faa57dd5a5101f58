namespace Serpentine.Game.Tests.Support;

/// <summary>An analytics service that keeps the names of the design events sent, and every event when asked.</summary>
public sealed class DesignEventRecorder(List<string> names, List<AnalyticsEvent>? all = null) : IAnalyticsService
{
    public void Initialize()
    {
    }

    public void Send(AnalyticsEvent e)
    {
        all?.Add(e);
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
