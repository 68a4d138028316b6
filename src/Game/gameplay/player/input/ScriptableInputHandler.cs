using System.Numerics;
using BrantelFramework;
using Engine.Characters;

namespace Game.Gameplay.Player;

/// <summary>Feeds a character's brain from the shared input data, so that whatever writes the actions steers the character.</summary>
public class ScriptableInputHandler : InputHandler
{
    // Set by the template.
    internal InputData inputData;

    public InputData InputData => inputData;

    public void SetInputData(InputData data) => inputData = data;

    public override bool GetBool(string actionName) => inputData != null && inputData.GetBool(actionName);

    public override float GetFloat(string actionName) => inputData != null ? inputData.GetFloat(actionName) : 0f;

    public override Vector2 GetVector2(string actionName) => inputData != null ? inputData.GetVector2(actionName) : Vector2.Zero;
}
