using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>The visual of one wheel piece: the reward's icon and count on its rarity's colour.</summary>
public class UIWheelPiece : SceneComponent
{
    public Image background;
    public Image icon;
    public Label countMesh;

    public void SetPiece(WheelPiece piece)
    {
        icon.Sprite = piece.reward.GetIcon();
        countMesh.Text = piece.reward.CountText;
        background.Color = RarityColor.Background[piece.reward.Rarity];
    }
}
