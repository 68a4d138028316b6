using BrantelFramework;
using Engine;

namespace Game.Modes.Parkour;

/// <summary>
/// Puts the world's HUD under its screens: the controller builds the HUD last, which would draw its panels
/// over an open screen and take the clicks meant for the screen's buttons.
/// </summary>
public class HudBehindScreens : SceneComponent
{
    public UIController controller;

    // On the first frame: the controller has built its screens and HUD by then, whatever the order of creation.
    protected override void Start()
    {
        if (controller != null && controller.HUD != null)
            controller.HUD.Transform.SetAsFirstSibling();
    }
}
