namespace Serpentine.Engine;

/// <summary>A coroutine's fault, naming its owner; the original exception, with its stack, is the inner one.</summary>
public sealed class CoroutineException(string message, Exception? inner = null) : Exception(message, inner);
