namespace BrantelFramework;

/// <summary>Opens the framework screen bound to it; also the UI click signal.</summary>
public class UIVoidEventChannel : VoidEventChannel
{
}
