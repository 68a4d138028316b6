/*
 * Values for Application.Platform, where only Android and IPhonePlayer count as mobile.
 */
namespace Engine;

public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Android,
    IPhonePlayer,
}
