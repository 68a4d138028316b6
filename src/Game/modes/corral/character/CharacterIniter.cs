using Engine;
using Game.Scripts.Cameras;
using Game.Scripts.InputSystems;

namespace Game.Scripts.Player;

/// <summary>Connects the character to the combined input on creation and puts the follow camera behind it.</summary>
public class CharacterIniter : SceneComponent
{
    public Character _character;
    public FollowCameraBase _followCamera;
    public InputSystemManager _inputSystemManager;

    protected override void Awake()
    {
        _character.Initialize(_inputSystemManager.GetControlInputSystem());
        // A scene may watch the character from a fixed camera of its own: then there is none to reset.
        if (_followCamera != null) _followCamera.ResetCamera();
    }
}
