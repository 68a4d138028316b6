using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>
/// The generic information pop-up: a message with a confirm button, coloured by its kind. Anyone shows it
/// by raising its channel with a command. Bound once, whether the controller or its own creation runs first.
/// </summary>
public class InfoPopup : UIScreen
{
    // Set in the scene.
    internal Label description;
    internal Button confirmButton;
    internal ShowInfoPopupEventChannel showEventChannel;
    internal Image background;
    internal Image icon;
    internal Image buttonImage;
    internal VisualTypeContainer[] visualTypeContainers = Array.Empty<VisualTypeContainer>();

    private Action onConfirm;
    private bool bound;
    private Action confirmClicked;
    private Action<InfoPopupCommand> showReact;

    // Woken by its first opening after the controller bound it, it must stay up rather than hide again.
    protected override void Awake()
    {
        if (bound)
            return;
        Init();
        SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (!bound)
            return;
        if (confirmButton != null)
            confirmButton.OnClick.RemoveListener(confirmClicked);
        if (showEventChannel != null)
            showEventChannel.RemoveListener(showReact);
    }

    public void Init()
    {
        if (bound)
            return;
        bound = true;
        confirmClicked = OnConfirmButtonClicked;
        showReact = ShowInfoPopupReact;
        if (confirmButton != null)
            confirmButton.OnClick.AddListener(confirmClicked);
        if (showEventChannel != null)
            showEventChannel.AddListener(showReact);
    }

    public void ShowInfoPopupReact(InfoPopupCommand command)
    {
        if (description != null)
            description.Text = command.Message;
        onConfirm = command.OnConfirm;
        ApplyVisualType(command.Type);
        Open();
    }

    public void ApplyVisualType(int id)
    {
        foreach (var container in visualTypeContainers)
        {
            if (container.Type == null || container.Type.Id != id)
                continue;
            if (background != null)
                background.Color = container.BackgroundColor;
            if (icon != null)
            {
                icon.Enabled = container.Icon != null;
                if (container.Icon != null)
                    icon.Sprite = container.Icon;
            }
            if (buttonImage != null)
                buttonImage.Sprite = container.ButtonSprite;
            return;
        }
    }

    public void OnConfirmButtonClicked()
    {
        if (onConfirm != null)
            onConfirm();
        Close();
    }
}
