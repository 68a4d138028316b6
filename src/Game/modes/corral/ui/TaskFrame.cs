using Engine;
using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>One cell of the level-task panel: what is asked (or given), how much, and whether it is met.</summary>
public class TaskFrame : SceneComponent
{
    public Label name;
    public Label count;
    public Image icon;
    public Image checkMark;
    public Image frame;

    public void Init(Sprite frameSprite, Sprite icon = null, string name = null, string count = null)
    {
        frame.Sprite = frameSprite;
        if (icon != null) this.icon.Sprite = icon;
        if (name != null) this.name.Text = name;
        if (count != null) this.count.Text = count;
    }

    public void SetDone(bool done) => checkMark.SceneObject.SetActive(done);
}
