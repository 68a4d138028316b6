namespace Engine.Hosting;

/// <summary>What one line of a developer input script does.</summary>
public enum InputScriptAction
{
    Click,
    Drag,
    Key,
    Shot,
    Quit,
}
