namespace Serpentine.Game.Tests.Support;

/// <summary>An analytics service that keeps the names of the design events sent and, when given a list, every event.</summary>
public sealed class AnalyticsRecorder(List<string> designNames, List<AnalyticsEvent>? all = null) : IAnalyticsService
{
    public void Initialize()
    {
    }

    public void Send(AnalyticsEvent e)
    {
        all?.Add(e);
        if (e.kind == "design")
            designNames.Add(e.name);
    }

    public void Flush()
    {
    }

    public void Dispose()
    {
    }
}
