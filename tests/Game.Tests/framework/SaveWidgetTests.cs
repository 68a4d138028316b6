/*
 * Runs the save button and the save info label against the saver of a booted session. Both widgets
 * are built by hand on bare scene objects, and a listener on OnSaved counts the saves that really
 * happen.
 */
using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Tests.Framework;

public sealed class SaveWidgetTests : IDisposable
{
    private readonly DataFolder _folder = new();

    [Fact]
    public void The_save_button_saves_at_most_once_in_six_seconds_and_the_info_label_follows_the_saver()
    {
        using var session = new GameSession(_folder, boot: true);
        var saver = GlobalData.Instance.Saver;

        var labelObject = new SceneObject("SaveInfo");
        labelObject.AddComponent<RectTransform>();
        var label = labelObject.AddComponent<Label>();
        var info = labelObject.AddComponent<UISaveInfo>();
        info.lastSave = saver.LastSave;
        info.mesh = label;

        var buttonObject = new SceneObject("Save");
        buttonObject.AddComponent<RectTransform>();
        var saveButton = buttonObject.AddComponent<UISaveButton>();
        int saves = 0;
        saver.OnSaved += () => saves++;

        saveButton.OnClicked();
        // No host step separates the clicks, so the second falls inside the button's waiting time
        // and is dropped.
        saveButton.OnClicked();
        Assert.Equal(1, saves);
        Assert.True(File.Exists(Path.Combine(_folder.Path, "clzttp.json")));

        // The label's text is read after a few steps, which give the component time to refresh it.
        session.Host.Step(3);
        Assert.StartsWith("Last Save: ", label.Text);
        Assert.EndsWith($"Total: {saver.SavesCount}", label.Text);
    }

    public void Dispose() => _folder.Dispose();
}
