/*
 * Builds the object trees for the character-select window and for one cell of its grid.
 * BuildWindow does not create any cells or the preview rig; it stores both templates on the window
 * component, together with the parent that is to hold the cells. The sprites of the cells and the
 * preview picture are likewise left unset here.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Windows.CharacterSelect;

namespace Game.Content;

/// <summary>The character-select window: the turnable preview on the left, the grid of characters on the right, the change button below.</summary>
internal static class CharacterSelectTemplates
{
    public static SceneObject BuildWindow(Template element, Template previewRig)
    {
        var rt = UiBuild.WindowRoot("CharacterSelectWindow", out var so);
        var window = so.AddComponent<CharacterSelectWindow>();
        var panel = UiBuild.Panel("Panel", rt, Vector2.Zero, new Vector2(1120f, 620f));
        UiBuild.Label("Title", panel, "Choose your character", 44, new Vector2(0f, 262f), new Vector2(800f, 60f));

        var area = UiBuild.Centered("PreviewArea", panel, new Vector2(-330f, -10f), new Vector2(380f, 460f));
        var areaImage = area.AddComponent<Image>();
        areaImage.Sprite = Sprite.Rounded(18f);
        areaImage.Color = new Engine.Color(0.08f, 0.1f, 0.16f);
        // The rotator sits on the whole preview area, which has an image to receive the pointer,
        // so a drag may start anywhere in it.
        window.touchRotator = area.AddComponent<PreviewTouchRotator>();
        var picture = UiBuild.Centered("PreviewImage", area, Vector2.Zero, new Vector2(380f, 460f));
        window.previewImage = picture.AddComponent<RawImage>();
        // The picture covers the area completely. If it took pointer hits, it would catch the drag
        // meant for the rotator underneath.
        window.previewImage.RaycastTarget = false;
        picture.AddComponent<PreserveAspectRatio>();
        UiBuild.Label("DragHint", area, "drag to turn", 20, new Vector2(0f, -212f), new Vector2(300f, 30f)).Color = UiBuild.Muted;

        var grid = UiBuild.Centered("Elements", panel, new Vector2(200f, 20f), new Vector2(640f, 400f));
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(84f, 84f);
        layout.Spacing = new Vector2(10f, 10f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        // Six cells of 84 with five gaps of 10 take 554 of the 640 width. Four rows take 366 of
        // the 400 height, so up to 24 characters fit and a fifth row would run over.
        layout.ConstraintCount = 6;
        window.elementsParent = grid.Transform;
        window.characterElementPrefab = element;
        window.charactersPreviewPrefab = previewRig;

        window.changeButton = UiBuild.Button("ChangeButton", panel, "CHANGE", UiBuild.Primary, new Vector2(200f, -240f), new Vector2(300f, 80f));
        window.closeButton = UiBuild.Button("CloseButton", panel, "X", UiBuild.Danger, new Vector2(520f, 270f), new Vector2(64f, 64f));
        return so;
    }

    public static SceneObject BuildElement()
    {
        var so = new SceneObject("CharacterSelectElement");
        var rt = so.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(84f, 84f);
        var element = so.AddComponent<CharacterSelectElement>();
        // Made before the button so that it is drawn behind it. At 84 against the button's 74, it
        // shows as a rim 5 wide.
        var border = UiBuild.Centered("SelectedBorder", rt, Vector2.Zero, new Vector2(84f, 84f));
        var borderImage = border.AddComponent<Image>();
        borderImage.Sprite = Sprite.Rounded(16f);
        borderImage.Color = new Engine.Color(1f, 0.85f, 0.2f);
        borderImage.RaycastTarget = false;
        // A new cell starts unselected; the cell component keeps the object so the rim can be
        // switched on later.
        border.SceneObject.SetActive(false);
        element.selectedBorder = border.SceneObject;

        var button = UiBuild.Centered("Button", rt, Vector2.Zero, new Vector2(74f, 74f));
        var background = button.AddComponent<Image>();
        background.Sprite = Sprite.Rounded(14f);
        background.Color = UiBuild.Muted;
        element.selectButton = button.AddComponent<Button>();
        var icon = UiBuild.Centered("Icon", button, Vector2.Zero, new Vector2(60f, 60f));
        element.icon = icon.AddComponent<Image>();
        // Pointer hits pass through the icon to the button's own background.
        element.icon.RaycastTarget = false;
        return so;
    }
}
