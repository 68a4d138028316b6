using Engine;
using Engine.UI;

namespace Game.UI.Hud;

/// <summary>A hint text about what to do next in the round; hidden until asked for.</summary>
public class WhatToDoHint : SceneComponent
{
    // Set by the template.
    internal Label text;

    protected override void Awake() => HideHint();

    public void ShowHint() => text.SceneObject.SetActive(true);

    public void HideHint() => text.SceneObject.SetActive(false);
}
