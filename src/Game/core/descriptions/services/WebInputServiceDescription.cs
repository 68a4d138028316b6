/*
 * Builds a WebInputService from input data, two lock flags, two sensitivity variables and a cursor
 * flag.
 */
using BrantelFramework;
using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>Recipe of the input service (identifier "WebInputServiceIdentifier").</summary>
[Serializable]
public class WebInputServiceDescription : IWebInputServiceDescription
{
    internal ServiceIdentifier inputServiceIdentifier;
    internal InputData inputData;
    internal BoolVariable playerMoveLocked;
    internal BoolVariable playerLookLocked;
    internal FloatVariable sensitivity;
    internal FloatVariable pcSensitivityMultiplier;
    internal BoolVariable isCursorHided;

    public int Id => inputServiceIdentifier.Id;

    /// <summary>
    /// Argument order matters: the move lock precedes the look lock and the sensitivity precedes
    /// its multiplier, and a swap within either pair would still compile.
    /// </summary>
    public WebInputService GetService => new WebInputService(inputData, playerMoveLocked, playerLookLocked, sensitivity, pcSensitivityMultiplier, isCursorHided);
}
