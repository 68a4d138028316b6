using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Gameplay.Player;

namespace Game.Gameplay.World;

/// <summary>A Red-Green-Light bot's legs: its own copy of the input asset, fed to its character.</summary>
public sealed class BotMove : SceneComponent
{
    // Set by the bot template.
    public InputData inputDataPrefab;
    public ScriptableInputHandler inputHandler;

    private InputData _inputData;

    public InputData InputData => _inputData;

    protected override void Awake()
    {
        // A copy per bot: sharing the template's asset would steer every bot with the last one's input.
        _inputData = ConfigAsset.Create<InputData>(inputDataPrefab == null ? "BotInput" : inputDataPrefab.Name + " (bot)");
        if (inputDataPrefab != null)
        {
            foreach (var pair in inputDataPrefab.boolActionsMap) _inputData.Set(pair.Key, pair.Value);
            foreach (var pair in inputDataPrefab.floatActionsMap) _inputData.Set(pair.Key, pair.Value);
            foreach (var pair in inputDataPrefab.vector2ActionsMap) _inputData.Set(pair.Key, pair.Value);
        }
        if (inputHandler != null)
            inputHandler.SetInputData(_inputData);
    }

    public void SetMovement(Vector2 movement) => _inputData.Set(WebInputService.MoveAction, movement);

    public void SetJump(bool jump) => _inputData.Set(WebInputService.JumpAction, jump);
}
