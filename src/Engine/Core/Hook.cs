/*
 * Gives each hook its own bit, so HookTable can combine a type's hooks into one value and
 * SceneComponent can test it with a bitwise and.
 */
namespace Engine;

/// <summary>The lifecycle and event hooks a component may override.</summary>
[Flags]
public enum Hook
{
    None = 0,
    Awake = 1 << 0,
    OnEnable = 1 << 1,
    OnDisable = 1 << 2,
    Start = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    FixedUpdate = 1 << 6,
    OnDestroy = 1 << 7,
    OnTriggerEnter = 1 << 8,
    OnTriggerStay = 1 << 9,
    OnTriggerExit = 1 << 10,
    OnCollisionEnter = 1 << 11,
    OnCollisionStay = 1 << 12,
    OnCollisionExit = 1 << 13,
    OnApplicationFocus = 1 << 14,
    OnApplicationPause = 1 << 15,
    OnApplicationQuit = 1 << 16,
    OnGUI = 1 << 17,
}
