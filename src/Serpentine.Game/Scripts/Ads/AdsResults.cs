namespace Serpentine.Game;

/// <summary>How a shown advertisement ended: watched to its end, closed early, or not known.</summary>
public enum AdsShowCompletionState
{
    Completed = 0,
    Skipped = 1,
    Unknown = 2,
}

public enum AdsInitializationError
{
    Unknown = 0,
    NotSupported = 1,
    InternalError = 2,
}

public enum AdsLoadError
{
    Unknown = 0,
    NotInitialized = 1,
    NoFill = 2,
}

public enum AdsShowError
{
    Unknown = 0,
    NotInitialized = 1,
    NotReady = 2,
    AlreadyShowing = 3,
}
