using System.Numerics;
using Engine;
using Game.Core;

namespace BrantelFramework;

/// <summary>
/// The named input actions exchanged between producers (the input service, on-screen buttons, scripted
/// bots) and consumers (the player, the camera, flying). A name never written reads as false, 0 or zero.
/// </summary>
public class InputData : ConfigAsset
{
    // Set by the asset's data: the initial entries.
    internal SerializableDictionary<string, bool> boolActionsMap = new();
    internal SerializableDictionary<string, float> floatActionsMap = new();
    internal SerializableDictionary<string, Vector2> vector2ActionsMap = new();

    public void Set(string actionName, float value) => floatActionsMap[actionName] = value;

    public void Set(string actionName, bool value) => boolActionsMap[actionName] = value;

    public void Set(string actionName, Vector2 value) => vector2ActionsMap[actionName] = value;

    public float GetFloat(string actionName) => floatActionsMap.TryGetValue(actionName, out var value) ? value : 0f;

    public bool GetBool(string actionName) => boolActionsMap.TryGetValue(actionName, out var value) && value;

    public Vector2 GetVector2(string actionName) => vector2ActionsMap.TryGetValue(actionName, out var value) ? value : Vector2.Zero;
}
