using BrantelFramework;
using Engine.UI;

namespace Game.Services;

/// <summary>The small question whether the player will leave a store review.</summary>
public class PlayerReviewPopup : UIScreen
{
    public Button okButton;
    public Button closeButton;
}
