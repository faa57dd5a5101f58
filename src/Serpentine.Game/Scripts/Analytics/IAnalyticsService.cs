namespace Serpentine.Game;

/// <summary>Where analytics events go. Calls return at once and report nothing back.</summary>
public interface IAnalyticsService : IDisposable
{
    void Initialize();

    void Send(AnalyticsEvent e);

    /// <summary>Waits (a bounded time) until the events sent so far are stored; for quitting and tests.</summary>
    void Flush();
}
