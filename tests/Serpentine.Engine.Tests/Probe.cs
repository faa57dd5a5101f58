using System.Collections;

namespace Serpentine.Engine.Tests;

/// <summary>A behaviour that writes each lifecycle call it receives, labelled with its object's name, into the thread's journal.</summary>
public sealed class Probe : Behaviour
{
    [ThreadStatic] public static List<string>? Journal;

    void Note(string what) => Journal?.Add($"{name}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationPause(bool pauseStatus) => Note($"Pause({pauseStatus})");
    protected override void OnApplicationQuit() => Note("Quit");
}

[ExecutionOrder(-10)]
public sealed class EarlyProbe : Behaviour
{
    protected override void Start() => Probe.Journal?.Add("Early.Start");
}

/// <summary>Runs the coroutines a test gives it.</summary>
public sealed class Runner : Behaviour
{
    public Coroutine Run(IEnumerator routine) => StartCoroutine(routine);
}
