using System.Collections;

namespace Serpentine.Engine;

/// <summary>
/// A component with a lifecycle. Awake runs once when the object is first active; OnEnable and
/// OnDisable follow the component's and object's active state; Start runs once before the first
/// Update; OnDestroy runs when it is destroyed (only if it was awake). Coroutines belong to the
/// behaviour and die when its object is deactivated or destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool pendingStart;
    internal bool isLive; // awake, enabled and in an active hierarchy
    internal BehaviourTraits traits = BehaviourTraits.none;

    internal int executionOrder => traits.executionOrder;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            gameObject.context.behaviours.RefreshLive(this);
        }
    }

    public bool isActiveAndEnabled => isLive;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>The app was paused (minimised) with true, or resumed with false.</summary>
    protected virtual void OnApplicationPause(bool pauseStatus) { }

    protected virtual void OnApplicationQuit() { }

    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokePause(bool paused) => OnApplicationPause(paused);
    internal void InvokeQuit() => OnApplicationQuit();

    internal override void OnAttached()
    {
        traits = BehaviourTraits.Of(GetType());
        gameObject.context.behaviours.Register(this);
    }

    public Coroutine StartCoroutine(IEnumerator routine)
    {
        if (!alive || !gameObject.activeInHierarchy)
            throw new InvalidOperationException($"coroutine cannot start on inactive {this}");
        return gameObject.context.coroutines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is not null)
            gameObject.context.coroutines.Stop(coroutine);
    }

    public void StopAllCoroutines() => gameObject.context.coroutines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public Coroutine Invoke(Action action, float seconds) => StartCoroutine(Delayed(action, seconds));

    static IEnumerator Delayed(Action action, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}
