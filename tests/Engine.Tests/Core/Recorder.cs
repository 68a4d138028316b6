/*
 * Appends "Label.Hook" to one list shared by all instances, so the order of calls across
 * components can be compared as plain strings.
 */
namespace Engine.Tests.Core;

/// <summary>Records every hook it receives, tagged with its name, into a shared journal.</summary>
public sealed class Recorder : SceneComponent
{
    /// <summary>
    /// Nothing here empties it; a test has to clear it before relying on its content.
    /// </summary>
    public static readonly List<string> Journal = new();
    /// <summary>
    /// Read when a hook runs, so hooks that run before it is set record "r".
    /// </summary>
    public string Label = "r";

    protected override void Awake() => Journal.Add($"{Label}.Awake");
    protected override void OnEnable() => Journal.Add($"{Label}.OnEnable");
    protected override void Start() => Journal.Add($"{Label}.Start");
    protected override void Update() => Journal.Add($"{Label}.Update");
    protected override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");
    protected override void FixedUpdate() => Journal.Add($"{Label}.FixedUpdate");
    protected override void OnDisable() => Journal.Add($"{Label}.OnDisable");
    protected override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");
}
